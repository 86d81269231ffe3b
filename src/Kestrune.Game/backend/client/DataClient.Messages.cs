namespace Kestrune.Game;

// What the player is told. Any of these lines and screens may be absent from the scene.
public sealed partial class DataClient
{
    private static void Toast(string key) => TextErrorContents.Instance?.SetText(LocalizationManager.GetValue(key));

    private static void ToastNetworkError() => TextErrorContents.ShowError(NetworkError);

    private static void ShowNotice(string text) => GlobalNotice.Instance?.SetText(text);

    private static void ShowAccountError(string key)
    {
        ShowNotice(LocalizationManager.GetValue(key));
        GlobalSound.PlaySnd(SNDUI.ERROR2);
    }

    /// <summary>A screen, if it exists and is on show.</summary>
    private static T? Shown<T>(T? screen) where T : Component => screen is { Node.IsActive: true } ? screen : null;
}
