/*
 * Ties each scene index to the method that fills its tree; registering builds no scene, and only
 * the menus pass preparations as well.
 */
namespace Kestrune.Content;

/// <summary>Registers the four scenes.</summary>
internal static class SceneCatalog
{
    public static void Register()
    {
        Scenes.Add(SceneIndex.Title, new Scene(TitleScene.Populate));
        Scenes.Add(SceneIndex.Menus, new Scene(MenuScene.Populate) { Preparations = MenuScene.Preparations });
        Scenes.Add(SceneIndex.Battle, new Scene(BattleScene.Populate));
        Scenes.Add(SceneIndex.Results, new Scene(ResultsScene.Populate));
    }
}
