/*
 * Builds the reveal as a stack: the wall's canvas, the camera's picture of the tank, then the
 * canvas with captions, stars and mask. UnlockTank receives all the parts and runs the sequence.
 * Its Revealed event starts the confetti, which Once switches off again when the view is hidden.
 */
namespace Kestrune.Content;

/// <summary>The reveal of a new tank, in three layers over the menus: a wall of rays, the tank, and the captions.</summary>
internal static class UnlockScreen
{
    /// <summary>
    /// The camera draws over this order and the captions' canvas sits one above it, so the three
    /// values must move together or the tank slips behind the wall.
    /// </summary>
    private const int WallOrder = MenuOrder.Reveal + 2;

    public static UnlockTank Add(Node scene, Node view)
    {
        var wall = scene.AddChild(Ui.ScreenCanvas("Canvas_UnlockWall", WallOrder)).Hidden();
        // Catches the pointer, so that clicks do not reach the menus underneath.
        wall.AddImage(At.Fill(), Theme.Backdrop).BlocksPointer = true;
        wall.AddRays(At.Center(0, 0, 1240, 1240), Color.White.WithAlpha(0.3f));
        wall.AddImage(At.Center(0, 0, 720, 560), Theme.Glow, Color.White.WithAlpha(0.6f));

        var camera = new Camera { FieldOfView = 30f, Backdrop = Backdrop.None, Lighting = Lighting.Studio, OverCanvasOrder = WallOrder };
        // The dolly's offset adds to the shared camera position: 4.2 - 0.25 = 3.95 high and 17 +
        // 1.4 = 18.4 back.
        TankStage.AddCamera(view.AddChild("dolly", new Vector3(0f, -0.25f, -1.4f)), camera);
        var confetti = view.AddChild("confetti").Hidden();
        confetti.AddConfettiShot(new Vector3(-7f, -2f, 0f), new Vector3(0.5f, 1f, 0f), 24f);
        confetti.AddConfettiShot(new Vector3(7f, -2f, 0f), new Vector3(-0.5f, 1f, 0f), 24f);
        confetti.AddConfettiFall(new Vector3(0f, 7.5f, 2f), 18f, 4f);

        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Unlock", WallOrder + 1)).Hidden();
        var captions = canvas.AddBox(At.Fill(), "captions");
        var ribbon = captions.AddRibbon(At.Top(0, 16, 560, 96), Festive.ColorOf(Verdict.Victory)).Node;
        ribbon.AddText(At.Fill(52, 4, 52, 22), Theme.Title with { Size = 44f }, "UNLOCK_TITLE");
        captions.AddText(At.BottomRow(12, 24), Theme.Small.In(Theme.Mist), "UNLOCK_CONTINUE");

        var reveal = canvas.Add(new UnlockTank
        {
            m_view = view.AddChild("tank").Add(new TankUnlockView()),
            m_camBack = wall,
            m_txtUnlock = captions.Add(new UiGroup()),
            m_txtName = captions.AddLabel(At.BottomRow(76, 68, margin: 64), Theme.Huge.In(Theme.Yellow)),
            m_txtMotto = captions.AddLabel(At.BottomRow(44, 32, margin: 64), Theme.Heading),
            m_star = canvas.AddStarBurst(),
            m_maskEff = canvas.AddImage(At.Fill(), null, Color.Clear),
        });
        reveal.Revealed += () => confetti.SetActive(true);
        confetti.Add(new Once());
        return reveal;
    }

    /// <summary>Keeps its object from coming back with the next reveal.</summary>
    private sealed class Once : Component
    {
        /// <summary>
        /// Hiding the view disables the confetti but would leave its own switch on, and showing the
        /// view again would fire it at once. Switching it off here makes it wait for Revealed.
        /// </summary>
        protected override void OnDisable() => Node.SetActive(false);
    }
}
