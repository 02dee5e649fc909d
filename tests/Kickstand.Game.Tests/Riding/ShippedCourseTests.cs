using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;

namespace Kickstand.Game.Tests.Riding;

public sealed class ShippedCourseTests : GameFixture
{
    private const float RunUp = 20f;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 0; level <= CourseLibrary.LevelCount; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_shipped_course_keeps_the_content_rules_and_builds(int level)
    {
        var course = CourseParser.ParseFile(Path.Combine(CourseLibrary.DefaultFolder, CourseLibrary.FileName(level)));
        var profile = new CourseProfile(course.Ground);

        Assert.True(course.Checkpoints.Count >= 2, $"{course.Source}: {course.Checkpoints.Count} checkpoints");
        Assert.NotEmpty(profile.Gaps);
        Assert.NotEmpty(course.Obstacles);
        Assert.InRange(course.ParTime, 20f, 40f);
        // The bike is put down at the start and at every checkpoint: the ground there must be level enough to stand on.
        foreach (float x in course.Checkpoints.Prepend(course.Start))
        {
            Assert.True(MathF.Abs(profile.SlopeAt(x)) < 0.1f && MathF.Abs(profile.SlopeAt(x + 1.5f)) < 0.1f && MathF.Abs(profile.SlopeAt(x - 1.5f)) < 0.1f,
                $"{course.Source}: the bike cannot stand at {x}");
        }
        Assert.All(course.Obstacles, o => Assert.NotNull(profile.HeightAt(o.At)));
        // A bike put down at a checkpoint needs a run-up before the next kicker or gap to get back to speed.
        foreach (float x in course.Checkpoints.Prepend(course.Start))
        {
            var next = profile.Spans.FirstOrDefault(s => s.Start > x && s.Kind is GroundPieceKind.Ramp or GroundPieceKind.Gap);
            if (next.Kind is GroundPieceKind.Ramp or GroundPieceKind.Gap)
                Assert.True(next.Start - x >= RunUp, $"{course.Source}: only {next.Start - x} m from {x} to the {next.Kind} at {next.Start}");
        }

        var template = CourseBuilder.BuildTemplate(course, new AirportScenery());
        Assert.Equal(course.Obstacles.Count + course.Hazards.Count, template.GetComponentsInChildren<BoxCollider>(includeInactive: true).Count(b => b.SceneObject.Tag == "Obstacle"));
    }

    [Fact]
    public void The_levels_differ_and_grow_harder()
    {
        var courses = CourseLibrary.LoadAll();
        Assert.Equal(courses.Length, courses.Select(c => c.Name).Distinct().Count());
        // Harder means more to clear: gaps and obstacles never fewer than the level before.
        for (int level = 2; level <= CourseLibrary.LevelCount; level++)
        {
            var easier = courses[level - 1];
            var harder = courses[level];
            int Hazards(CourseDefinition c) => new CourseProfile(c.Ground).Gaps.Count + c.Obstacles.Count + c.Hazards.Count;
            Assert.True(Hazards(harder) >= Hazards(easier), $"level {level} has fewer hazards than level {level - 1}");
        }
    }
}
