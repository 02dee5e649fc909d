using Kickstand.Game.Riding;

namespace Kickstand.Game.Content;

/// <summary>The look of each area, one shared per process: the props and materials they make are made once.</summary>
public static class AreaSceneries
{
    private static readonly AreaScenery[] Looks = [new AirportScenery(), new JungleScenery(), new WaterScenery(), new SkyScenery()];

    public static AreaScenery For(CourseArea area) => Looks[(int)area];
}
