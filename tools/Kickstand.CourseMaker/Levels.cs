using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>Every level's course as the tool makes it: the first mission's by hand, the others from the generator's seed for the level.</summary>
internal static class Levels
{
    /// <summary>Levels of the first mission with a power pick-up, the one with the fighting, and those that practise moving hazards after their lesson (level 10).</summary>
    private static readonly int[] PowerLevels = [9, 14, 21];
    private const int FightLevel = 4;
    private static readonly int[] HazardPractice = [12, 15, 17, 20, 23];

    /// <summary>The first level of each area in a mission opens with its intro cut-scene.</summary>
    private static string? Intro(int level) => (level - 1) % LevelCatalogue.LevelsPerAreaInMission == 0 && level <= LevelCatalogue.LevelsPerMission
        ? (LevelCatalogue.AreaOf(level) == CourseArea.Airport ? "parkour" : "short") : null;

    /// <summary>The generated levels' difficulty: from 0 at the first level of the second mission to 1 at the last level.</summary>
    public static float Difficulty(int level) => Math.Clamp((level - LevelCatalogue.LevelsPerMission - 1) / (float)(LevelCatalogue.Count - LevelCatalogue.LevelsPerMission - 1), 0f, 1f);

    public static bool Generated(int level) => level > LevelCatalogue.LevelsPerMission;

    public static CourseDraft Draft(int level, int seed)
    {
        var area = LevelCatalogue.AreaOf(level);
        if (!Generated(level))
        {
            var design = MissionOne.Levels[level - 1];
            return design.Lay(new CourseDraft(design.Name, area, design.StartHeight));
        }
        return Generator.Generate(LevelNames.For(level, area), area, seed, Difficulty(level));
    }

    /// <summary>The course file's text for the level.</summary>
    public static string Text(int level, int seed, float parTime)
    {
        var draft = Draft(level, seed);
        var area = LevelCatalogue.AreaOf(level);
        string comment = Generated(level)
            ? $"Level {level}: made by the course maker from seed {seed} at difficulty {Difficulty(level):0.00}: {string.Join(", ", draft.Features.Distinct())}."
            : $"Level {level}: {MissionOne.Levels[level - 1].Comment}";
        var random = new Random(seed ^ level * 7919);
        if (area == CourseArea.Airport) MovingParts.Airport(draft, random);
        // The sword is met first on level 2 and the freeze on level 3, as the power countdowns were shown first there.
        if (level == 2) MovingParts.Power(draft, random, "sword");
        else if (level == 3) MovingParts.Power(draft, random, "freeze");
        else if (PowerLevels.Contains(level) || (Generated(level) && random.NextDouble() < 0.3)) MovingParts.Power(draft, random);
        if (level == FightLevel) MovingParts.Fight(draft, draft.X * 0.55f);
        // Moving hazards after their lesson come on straights of their own at the end of the course, before the
        // run-out: the autopilot's hazard timing is sure only there, and the ground before stays as it was chosen.
        int hazards = Generated(level) ? (int)MathF.Round(2f * Difficulty(level) * (float)random.NextDouble() + 0.3f) : HazardPractice.Contains(level) ? 1 : 0;
        for (int i = 0; i < hazards; i++) draft.MovingHazardLesson(swing: false);
        // The airport's surroundings come from its files; the other areas make theirs from the course.
        var decor = area == CourseArea.Airport ? AirportDecor.For(draft.Name, draft.X + 45f) : null;
        return CourseWriter.Write(draft, parTime, comment, Intro(level), decor);
    }
}
