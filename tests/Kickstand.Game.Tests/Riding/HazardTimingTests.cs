using System.Numerics;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class HazardTimingTests
{
    // A crate bobbing over flat ground at X = 60: its foot swings 0 to 3 m over 3 s, so a bike passes under it
    // only while it is near the top, from about 0.33 s to 1.17 s of each period.
    private static readonly HazardSweep Crate = new(HazardMove.Bob, new Vector3(60f, 1.5f, 0f), new Vector2(0.95f, 0.95f), 1.5f, 3f, 0f);

    private static readonly CourseProfile Flat = new(new GroundDefinition { StartHeight = 0f, Depth = 8f, Pieces = [new GroundPiece(GroundPieceKind.Flat, 200f)] });

    private static bool HoldBack(float x, float speed, float now, bool grounded = true)
        => new HazardTiming([Crate], Flat, 16f).HoldBack(new BikeView(new Vector2(x, 0f), new Vector2(speed, 0f), 0f, 0f, grounded, grounded), now);

    [Theory]
    [InlineData(50f, 10f, 0f, false)]     // arrives while the crate is up
    [InlineData(50f, 10f, 1.5f, true)]    // arrives as it comes down: brake and wait
    [InlineData(50f, 10f, 2.7f, false)]   // a little later the next rise lets it through
    [InlineData(30f, 10f, 1.5f, false)]   // too far off to decide yet
    [InlineData(59f, 10f, 1.5f, false)]   // within its reach: ride on
    [InlineData(70f, 10f, 1.5f, false)]   // past it
    public void The_autopilot_brakes_only_for_a_hazard_it_would_meet_and_can_still_wait_for(float x, float speed, float now, bool brakes)
        => Assert.Equal(brakes, HoldBack(x, speed, now));

    [Fact]
    public void In_the_air_nothing_is_decided()
        => Assert.False(HoldBack(50f, 10f, 1.5f, grounded: false));

    [Fact]
    public void A_swing_never_reaches_further_than_its_rope_and_angle_carry_it()
    {
        var swing = new HazardSweep(HazardMove.Swing, new Vector3(100f, 6f, 0f), new Vector2(0.8f, 1f), 60f, 2f, 4f);
        var widest = Enumerable.Range(0, 200).Select(i => swing.At(i * 0.01f)).ToArray();

        Assert.InRange(widest.Max(b => b.Right), 100f + swing.Reach - 0.3f, 100f + swing.Reach);
        Assert.InRange(widest.Min(b => b.Left), 100f - swing.Reach, 100f - swing.Reach + 0.3f);
        Assert.Equal(1f, widest.Min(b => b.Bottom), 1);          // about straight down at the middle of its swing
    }
}
