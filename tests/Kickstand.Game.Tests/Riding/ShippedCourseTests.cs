using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Riding;
using Kickstand.Game.Scenes;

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
        Assert.InRange(course.ParTime, 20f, 100f);
        if (LevelCatalogue.Contains(level)) Assert.Equal(LevelCatalogue.Get(level).ParTime, course.ParTime);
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

        // Every decoration is one its area dresses: the signs and clouds of every area, or the area's own.
        var scenery = AreaSceneries.For(CourseTemplates.AreaOf(level));
        Assert.All(course.Decorations, d => Assert.True(d.Kind == "cloud" || LessonSignKinds.All.Contains(d.Kind) || scenery.PropKinds.Contains(d.Kind),
            $"{course.Source}: the {scenery.Area} has no decoration '{d.Kind}'"));
        var template = CourseBuilder.BuildTemplate(course, scenery);
        Assert.Equal(course.Obstacles.Count + course.Hazards.Count, template.GetComponentsInChildren<BoxCollider>(includeInactive: true).Count(b => b.SceneObject.Tag == "Obstacle"));
    }

    [Fact]
    public void Every_level_is_a_course_of_its_own()
    {
        var courses = CourseLibrary.LoadAll();
        Assert.Equal(courses.Length, courses.Select(c => c.Name).Distinct().Count());
        Assert.Equal(courses.Length, courses.Select(c => string.Join(",", c.Ground.Pieces)).Distinct().Count());
    }
}
