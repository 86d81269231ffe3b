/*
 * Checks the sound effects and battle sounds through what the mixer really starts. Listen
 * subscribes to Mixer.Started and records the frame and catalog path of each clip, so it has to
 * run before the first sound; the tests then compare that list with the expected one.
 */
namespace Kestrune.Game.Tests;

public sealed class SoundTests
{
    [Fact]
    public void SoundsAreThrottledDelayedAndGatedByTheSwitch() => Sandbox.Run(() =>
    {
        var heard = Listen();
        SndUI.PlaySnd(SNDUI.CLICK);
        Stage.Add(new Node()).Add(new SndUI());
        SndUI.PlaySnd(SNDUI.CHAT);
        Assert.Empty(heard);

        // At 60 frames a second a gap of 0.5 seconds is 30 frames, so 40 requests start clicks
        // only at frames 0 and 30. The delayed error, asked for at frame 40, sounds at 70 although
        // effects were switched off meanwhile.
        for (var frame = 0; frame < 40; frame++, Frames.Step())
            SndUI.PlaySnd(SNDUI.CLICK, 1f, 0.5f);
        SndUI.PlaySndDelay(SNDUI.ERROR, 0.5f);
        GameSetting.current.bEffect = false;
        SndUI.PlaySnd(SNDUI.BACK);
        Frames.Seconds(1f);

        Assert.Equal([(0, "sound/ui/click"), (30, "sound/ui/click"), (70, "sound/ui/error2")], heard);
    });

    [Fact]
    public void ABattleKeepsItsLoopsItsFirstClipsAndItsShowdownMusic() => Sandbox.Run(() =>
    {
        var heard = Listen();
        Stage.Add(new Node()).Add(new SoundMgr()).LoadModeSound(GameMode.FreeForAll);
        SoundMgr.AddTankClips(TankKind.Laser, awakened: true);
        SoundMgr.AddTankClips(TankKind.Laser, awakened: false);

        SoundMgr.PlaySnd(SND_BASE.SHOOT + TankKind.Laser);
        SoundMgr.PlaySnd(SND_BASE.MOVE);
        SoundMgr.PlaySnd(SND_BASE.MOVE);
        SoundMgr.StopSnd(SND_BASE.MOVE);
        SoundMgr.PlaySnd(SND_BASE.MOVE);
        SoundMgr.PlayMusicGame();
        SoundMgr.PauseMusicGame();
        SoundMgr.PlayMusicGame();
        SoundMgr.ChangeMusic();
        SoundMgr.PlayMusicGame();

        string[] expected = ["lasertank_shot2", "move_3", "move_3", "music/game_music", "ui/menu_music"];
        Assert.Equal(expected, heard.Select(sound => sound.Path["sound/".Length..]));
    });

    private static List<(long Frame, string Path)> Listen()
    {
        List<(long, string)> heard = [];
        Mixer.Started += (clip, _) =>
            heard.Add((Clock.Frame, Catalog.Paths<SoundClip>().First(path => Catalog.Find<SoundClip>(path) == clip)));
        return heard;
    }
}
