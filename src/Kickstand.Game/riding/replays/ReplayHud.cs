using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>The replay viewer's read-out: the race time of the replay, the speed, and whether it is paused or skipping the wait.</summary>
public sealed class ReplayHud : Behaviour
{
    public ReplayControls Controls = null!;
    public Text? Clock, Speed;
    public SceneObject? PausedNote, WaitNote, PlayFace, PauseFace, AstrayNote;

    private int _shownMilliseconds = -1, _shownSpeed = -1;

    protected override void Update()
    {
        int ms = (int)MathF.Round(Controls.Player.RaceTime * 1000f);
        // Ten times a second while it runs, as the race clock does; the exact time once it stands, and from the first frame.
        bool standing = Controls.Paused || Controls.Player.Ended || _shownMilliseconds < 0;
        if (Clock is not null && ms != _shownMilliseconds && (standing || Math.Abs(ms - _shownMilliseconds) >= 100))
        {
            _shownMilliseconds = ms;
            RaceClock.Show(Clock, ms / 1000.0);
        }
        if (Speed is not null && Controls.SpeedIndex != _shownSpeed)
        {
            _shownSpeed = Controls.SpeedIndex;
            Speed.Value = "×" + Controls.Speed.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        }
        PausedNote?.SetActive(Controls.Paused && !Controls.Player.Ended);
        WaitNote?.SetActive(Controls.Skipping && !Controls.Paused);
        AstrayNote?.SetActive(Controls.Player.Ended && Controls.Player.WentAstray);
        PlayFace?.SetActive(Controls.Paused);
        PauseFace?.SetActive(!Controls.Paused);
    }
}
