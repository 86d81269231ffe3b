/*
 * Builds the tank screens in one go and keeps the nodes and components that the hub needs to show
 * and drive them. Add makes the shared stage and the view nodes first, then passes them to the
 * screens that draw in them.
 */
namespace Kestrune.Content;

/// <summary>What the hub needs of the carousel, the collection, the ladder, the EXP cards and the unlock reveal.</summary>
internal sealed class TankScreens
{
    public required Node SelectCanvas { get; init; }
    public required Node LadderCanvas { get; init; }
    public required Node ExpPicker { get; init; }
    public required ShowExpCard ExpCard { get; init; }
    public required Node MenuView { get; init; }
    public required Node LadderView { get; init; }
    public required Node UnlockView { get; init; }
    public required tank_menu Carousel { get; init; }
    public required TankSelectInfo Details { get; init; }
    public required UnlockTank Reveal { get; init; }

    public static TankScreens Add(Node scene, HubScreen hub)
    {
        // CollectionScreen takes the stage, so the stage must exist first. Its root is also given
        // out as MenuView.
        var stage = new TankStage(scene);
        var details = CollectionScreen.Add(scene, stage);
        // The ladder's and the unlock's models live under roots of their own, hidden until needed,
        // apart from the canvases that show them.
        var ladderView = scene.AddChild("Render_Achive").Hidden();
        var unlockView = scene.AddChild("Render_Unlock").Hidden();
        return new TankScreens
        {
            MenuView = stage.Root,
            Carousel = TankCarousel.Add(hub.Stage),
            SelectCanvas = details.Node,
            Details = details,
            LadderView = ladderView,
            LadderCanvas = LadderScreen.Add(scene, ladderView),
            ExpPicker = ExpCardScreens.AddPicker(scene),
            ExpCard = ExpCardScreens.AddReveal(scene),
            UnlockView = unlockView,
            Reveal = UnlockScreen.Add(scene, unlockView),
        };
    }
}
