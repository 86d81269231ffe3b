/*
 * Builds the tank screens and their render views under the scene and hands the hub one object with
 * references to them. Add does all the work and runs once the hub has its Stage, because the
 * carousel is attached there. Of the three render views, the menu's stays visible, while those of
 * the ladder and the unlock start hidden.
 */
namespace Kestrune.Content;

/// <summary>What the hub needs of the carousel, the collection, the ladder, the EXP cards and the unlock reveal.</summary>
internal sealed class TankScreens
{
    public required Node SelectCanvas { get; init; }
    public required Node LadderCanvas { get; init; }
    public required Node ExpPicker { get; init; }
    public required Node ExpCard { get; init; }
    public required Node MenuView { get; init; }
    public required Node LadderView { get; init; }
    public required Node UnlockView { get; init; }
    public required tank_menu Carousel { get; init; }
    public required TankSelectInfo Details { get; init; }
    public required UnlockTank Reveal { get; init; }

    public static TankScreens Add(Node scene, HubScreen hub)
    {
        var view = scene.AddChild("Render_Menu_Tank");
        view.AddChild(HubBackdrop.Build());
        // The template is built at once, so this path must be registered before Add runs.
        view.AddChild(Catalog.Template("prefab/tank1-1").Build()).LocalEuler = new Vector3(0f, 130f, 0f);
        // Over the 17 units to the tank, the 8 degree tilt lowers the line of sight by about 2.4,
        // from y 4.2 to about 1.8.
        var eye = view.AddChild("camera", new Vector3(0f, 4.2f, -17f));
        eye.LocalEuler = new Vector3(8f, 0f, 0f);
        eye.Add(new Camera { FieldOfView = 30f, Far = 400f });

        // Made ahead of the result because Details is attached to this same canvas.
        var select = BlankScreen.Add(scene, "Canvas_TankSelect");
        return new TankScreens
        {
            SelectCanvas = select,
            LadderCanvas = BlankScreen.Add(scene, "Canvas_Achivement"),
            ExpPicker = scene.AddChild("SelectTankExp").Hidden(),
            ExpCard = scene.AddChild("ShowExpCard").Hidden(),
            MenuView = view,
            LadderView = scene.AddChild("Render_Achive").Hidden(),
            UnlockView = scene.AddChild("Render_Unlock").Hidden(),
            Carousel = hub.Stage.Add(new tank_menu()),
            Details = select.Add(new TankSelectInfo { m_popupInfo = select.AddChild("info").Add(new InfoPopup { m_txtTitle = null!, m_txt = [] }).Hidden() }),
            Reveal = scene.AddChild("UnlockTank").Add(new UnlockTank()),
        };
    }
}
