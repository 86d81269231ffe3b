/*
 * Builds the hidden result canvas one order above the battle HUD and returns the ResultGame that
 * drives it. The whole banner is laid out up front; only when ResultGame raises Announced does the
 * handler pick icon and colour for the verdict and uncover the banner. The canvas has its own
 * hidden state, which the handler leaves alone.
 */
namespace Kestrune.Content;

/// <summary>The band that crosses the arena when a battle is over.</summary>
internal static class GameOverBanner
{
    private const int Stars = 14;
    private const float BurstSeconds = 1.1f;

    public static ResultGame AddTo(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Result", BattleHud.Order + 1)).Hidden();
        var banner = canvas.AddBox(At.Center(0, 72, Canvas.Width, 128), "banner").Hidden();
        var rays = banner.AddRays(At.Center(0, 32, 560, 560), Theme.Yellow.Lighter(0.45f)).Hidden();
        var band = banner.AddImage(At.Fill(), null, Theme.Navy.WithAlpha(0.9f)).Node;
        band.Add(new ClipPlayer(new Clip("open", 0.2f).Scale(band, (0f, new Vector3(1f, 0f, 1f)), (0.2f, Vector3.One, Pace.Slowing))));
        Image[] edges = [band.AddImage(At.TopRow(0, 5), null), band.AddImage(At.BottomRow(0, 5), null)];
        var stars = AddFlyingStars(banner);

        var crest = banner.AddBox(At.Fill(), "crest").Springing(0.45f);
        var emblem = crest.AddPicture(At.Top(0, -80, 104, 104));
        var text = crest.AddLabel(At.Center(0, -6, 800, 104), Theme.Huge.In(Theme.Yellow) with { Size = 80f });
        text.Node.Add(new ChangeFontStyle());

        var result = canvas.Add(new ResultGame { m_txtResult = text });
        // Rays and stars are set for each verdict, on or off, and the banner is shown last, once
        // its contents match. Any verdict other than victory or draw gets the red skull.
        result.Announced += verdict =>
        {
            var (icon, color) = verdict switch
            {
                Verdict.Victory => ("trophy", Theme.Yellow),
                Verdict.Draw => ("mode_duel", Theme.Mist),
                _ => ("skull", Theme.Red),
            };
            emblem.Sprite = Theme.Icon(icon);
            Array.ForEach(edges, edge => edge.Color = color);
            rays.Node.SetActive(verdict == Verdict.Victory);
            stars.SetActive(verdict == Verdict.Victory);
            banner.SetActive(true);
        };
        return result;
    }

    private static Node AddFlyingStars(Node banner)
    {
        var burst = banner.AddBox(At.Center(0, 0, 0, 0), "stars").Hidden();
        var clip = new Clip("burst", BurstSeconds);
        for (var i = 0; i < Stars; i++)
        {
            var star = burst.AddIcon(At.Center(0, 0, 56, 56), "star").Node;
            // The stars are spread evenly round a full turn, about 25.7 degrees apart with 14 of
            // them.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Stars);
            // The burst is an ellipse, wider than high. Star 0 has cos 1 and sin 0, so it flies
            // straight right, between 336 and 480 units.
            var end = new Vector3(480f * cos, 260f * sin, 0f) * Scatter.Between(0.7f, 1f, i);
            // Each star grows until 0.66 s and shrinks to nothing at 1.1 s, so none is left
            // standing when the clip ends.
            clip.Move(star, (0f, Vector3.Zero), (BurstSeconds, end, Pace.Slowing))
                .Turn(star, (0f, Vector3.Zero), (BurstSeconds, new Vector3(0f, 0f, -240f * cos)))
                .Scale(star, (0f, 0.3f), (BurstSeconds * 0.6f, Scatter.Between(0.6f, 1.1f, i, 1)), (BurstSeconds, 0f, Pace.Accelerating));
        }

        burst.Add(new ClipPlayer(clip));
        return burst;
    }
}
