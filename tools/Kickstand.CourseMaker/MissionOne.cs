/*
 * Holds the recipes from which the first mission's courses are built: an ordered table of designs,
 * each with a function that lays track features on an empty draft. Levels.Draft picks the entry by
 * level number, makes a draft from its name and start height, and hands it to that function.
 * Levels.Text then adds what is not written here: the airport's traffic, power pick-ups, the
 * fight, the extra moving hazards at the end and the file's header comment. The area comes from
 * LevelCatalogue by level number, so the area headings in the table are only for the reader.
 */
using Kickstand.Game.Riding;

namespace Kickstand.CourseMaker;

/// <summary>
/// The 24 levels of the first mission, laid out by hand: each skill first met alone with its sign, then practised,
/// then mixed with the ones before. The airport teaches the throttle, leaning forward to land (level 3) and braking
/// for a pad (level 5); the jungle adds leaning back off a drop (level 7) and riding a moving hazard (level 10); the
/// water and the sky practise them all on tighter pads.
/// </summary>
internal static class MissionOne
{
    /// <summary>
    /// Lay is handed a new draft on each call and the draft it returns is the one used, so a design
    /// must return the end of its chain. It can run more than once for a level: Measure.Diagnose
    /// builds a draft to name the features at the crash positions, and Levels.Text builds another
    /// for the course that is ridden. The two agree only while Lay gives the same track each time,
    /// so keep random values and outside state out of it. Comment ends up in the course file after
    /// "Level N: ". StartHeight stays 0 for a design that leaves it out, as those below do.
    /// </summary>
    public sealed record Design(string Name, string Comment, Func<CourseDraft, CourseDraft> Lay, float StartHeight = 0f);

    /// <summary>Brake pads by how hard the novice finds them, from the <see cref="Features"/> table.</summary>
    private const int EasyPad = 0, EasyPad2 = 3, EasyPad3 = 5, MildPad = 7, MildPad2 = 9, FairPad = 11, FairPad2 = 14, FirmPad = 17, FirmPad2 = 19;

    /// <summary>
    /// The position is the level number less one: level 7 reads index 6, "Fern trail". Levels looks
    /// up an entry for each level up to LevelCatalogue.LevelsPerMission, so the table needs at
    /// least that many. Moving an entry gives it another level's area, par time and extras, since
    /// Levels ties those to numbers: the sword to 2, the freeze to 3, the fight to 4, and further
    /// power pick-ups and hazards to its own lists. After changing a design, run "make" to write
    /// its file and then "table --update" to measure its par time, because the table rides the
    /// files and not these recipes.
    /// </summary>
    public static readonly Design[] Levels =
    [
        // Airport
        new("Runway warm-up", "Only the throttle: rollers, a hill, two little hops and a step up.", c => c
            .Cruise(20f).Rollers(3, 0.35f).Hop(0.8f, 6f).Hill(2.5f, 22f).Hop(1f, 7f).Rollers(4, 0.45f).StepUp(1.2f, 5f, 0.5f)),
        new("Taxiway hops", "Still only the throttle: longer hops, crates to fly over, a drop and a climb.", c => c
            .Cruise(20f).Hop(1.2f, 9f).ObstacleHop(1.5f, [("crate", 5f)]).Hill(3f, 25f).StepUp(1.8f, 8f, 1f).Rollers(4, 0.5f)
            .Hop(1.6f, 12f).ObstacleHop(1.5f, [("cone", 4f), ("cone", 6f)])),
        new("Hangar alley", "Lean forward to land: one tall kicker, with its sign, among throttle-only jumps.", c => c
            .Cruise(20f).Hop(1.2f, 8f).Hill(2.5f, 22f).Cruise(30f).LeanForwardLesson().Rollers(3, 0.45f).Hop(1.4f, 10f)
            .ObstacleHop(1.5f, [("barrel", 6f)])),
        new("Cargo yard", "Leaning forward practised twice more, between crates and whoops.", c => c
            .Cruise(20f).ObstacleHop(1.5f, [("crate", 4f), ("crate", 5f)]).TallKicker(3.2f, 16f).Rollers(4, 0.5f).StepUp(1.8f, 8f, 1f)
            .TallKicker(2.6f, 12f).Hop(1.6f, 12f).ObstacleHop(1.5f, [("tyres", 8f)])),
        new("Tower climb", "Brake for a pad: one drop onto a short pad, with its sign; the rest ridden before.", c => c
            .Cruise(20f).Climb(6f, 30f).Hop(1.2f, 8f).TallKicker(3.2f, 12f, 1f).BrakeDrop(EasyPad, sign: true).Rollers(4, 0.5f)
            .ObstacleHop(1.5f, [("barrel", 5f), ("crate", 9f)]).Hop(1.4f, 10f)),
        new("Jet blast", "The airport's skills together: two pads, two tall kickers, crates and a barrier.", c => c
            .Cruise(20f).Climb(7f, 32f).TallKicker(2.8f, 16f, -1f).ObstacleHop(1.5f, [("barrier", 6f)]).BrakeDrop(EasyPad2).Hill(3f, 25f)
            .TallKicker(3f, 14f).Climb(5f, 25f).BrakeDrop(EasyPad3).ObstacleHop(1.5f, [("crate", 4f), ("tyres", 9f)])),

        // Jungle
        new("Fern trail", "Lean back off a drop, with its sign: the bike tips nose down off a ledge and meets a climb.", c => c
            .Cruise(20f).Climb(6f, 30f).Rollers(3, 0.45f).LeanBackDrop(3f, 10f, 2f, sign: true).Hop(1.2f, 9f).LeanBackDrop(4f, 10f, 2.5f)
            .TallKicker(3.2f, 16f).ObstacleHop(1.5f, [("crate", 5f)])),
        new("Mangrove run", "A pad, a tall kicker and two drops along the river bank.", c => c
            .Cruise(20f).Climb(8f, 35f).BrakeDrop(EasyPad).Rollers(4, 0.5f).LeanBackDrop(3f, 9f, 2f).TallKicker(2.6f, 12f)
            .ObstacleHop(1.5f, [("barrel", 6f), ("barrel", 7f)]).StepUp(1.8f, 8f, 1f)),
        new("Canopy drop", "Down through the forest: a firmer pad, two tall kickers and a drop.", c => c
            .Cruise(20f).Climb(9f, 35f).TallKicker(3.2f, 12f, 1f).BrakeDrop(MildPad).Hill(3f, 25f).LeanBackDrop(4f, 10f, 2f)
            .TallKicker(2.8f, 16f, -1f).ObstacleHop(1.5f, [("tyres", 5f)])),
        new("Temple steps", "Ride a moving hazard: a tyre swinging at the ruins, with its sign; step ups and two pads.", c => c
            .Cruise(20f).StepUp(1.8f, 8f, 1f).MovingHazardLesson(swing: true, sign: true).StepUp(2.4f, 8f, 1.2f).BrakeDrop(EasyPad2).TallKicker(3f, 14f).Climb(5f, 25f)
            .BrakeDrop(MildPad2).ObstacleHop(1.5f, [("crate", 4f), ("crate", 8f)]).Rollers(4, 0.55f)),
        new("Vine bridges", "Two firmer pads and two tall kickers between fallen logs.", c => c
            .Cruise(20f).Climb(8f, 35f).BrakeDrop(MildPad).ObstacleHop(1.5f, [("barrier", 6f)]).TallKicker(3.2f, 16f).Climb(6f, 30f)
            .BrakeDrop(FairPad).TallKicker(2.6f, 12f).LeanBackDrop(3f, 10f, 2f).ObstacleHop(1.5f, [("barrel", 5f)])),
        new("Waterfall gorge", "The jungle's finale: three pads down the gorge, tall kickers and drops.", c => c
            .Cruise(20f).Climb(10f, 40f).BrakeDrop(EasyPad).TallKicker(3.2f, 12f, 1f).BrakeDrop(MildPad2).Climb(6f, 30f).LeanBackDrop(4f, 10f, 2f)
            .BrakeDrop(FairPad).TallKicker(2.8f, 16f, -1f).ObstacleHop(1.5f, [("crate", 4f), ("tyres", 8f)])),

        // Water
        new("Pier one", "The harbour's first piers: a pad, tall kickers, crates on the boards.", c => c
            .Cruise(20f).Climb(6f, 30f).Hop(1.4f, 10f).BrakeDrop(EasyPad3).TallKicker(3f, 14f).ObstacleHop(1.5f, [("crate", 5f), ("barrel", 9f)])
            .Climb(5f, 25f).BrakeDrop(MildPad).Rollers(4, 0.5f)),
        new("Fishing wharf", "Two pads and two kickers along the fishing boats.", c => c
            .Cruise(20f).Climb(8f, 35f).TallKicker(3.2f, 16f).BrakeDrop(FairPad).StepUp(1.8f, 8f, 1f).TallKicker(2.6f, 12f)
            .Climb(5f, 25f).BrakeDrop(MildPad2).ObstacleHop(1.5f, [("tyres", 6f)])),
        new("Crane quay", "Under the cranes: three pads, one of them tight.", c => c
            .Cruise(20f).Climb(10f, 40f).BrakeDrop(FairPad2).TallKicker(3.2f, 12f, 1f).BrakeDrop(MildPad).ObstacleHop(1.5f, [("barrier", 6f)])
            .Climb(6f, 30f).BrakeDrop(FairPad).TallKicker(2.8f, 16f, -1f).Hop(1.6f, 12f)),
        new("Harbour hop", "Pier to pier across the harbour mouth: pads, kickers and a drop.", c => c
            .Cruise(20f).Climb(10f, 40f).TallKicker(3f, 14f).BrakeDrop(FirmPad).LeanBackDrop(3f, 10f, 2f).ObstacleHop(1.5f, [("crate", 4f), ("crate", 5f)])
            .Climb(6f, 30f).BrakeDrop(FairPad2).TallKicker(3.2f, 16f).Rollers(4, 0.55f)),
        new("Breakwater", "Along the breakwater: three pads and three kickers.", c => c
            .Cruise(20f).Climb(10f, 40f).BrakeDrop(FairPad).TallKicker(2.6f, 12f).BrakeDrop(MildPad2).Climb(8f, 35f).TallKicker(3.2f, 12f, 1f)
            .BrakeDrop(FirmPad).ObstacleHop(1.5f, [("barrel", 5f), ("tyres", 9f)]).TallKicker(2.8f, 16f, -1f)),
        new("Lighthouse run", "The harbour's finale: four pads out to the lighthouse.", c => c
            .Cruise(20f).Climb(12f, 45f).BrakeDrop(MildPad).TallKicker(3f, 14f).BrakeDrop(FairPad2).ObstacleHop(1.5f, [("barrier", 6f)])
            .Climb(8f, 35f).BrakeDrop(FirmPad2).TallKicker(3.2f, 16f).BrakeDrop(FairPad).Hop(1.6f, 12f)),

        // Sky
        new("First roof", "Across the first rooftops: pads between the towers, girder kickers.", c => c
            .Cruise(20f).Climb(8f, 35f).Hop(1.4f, 10f).BrakeDrop(FairPad).TallKicker(2.6f, 12f).StepUp(1.8f, 8f, 1f)
            .BrakeDrop(MildPad2).ObstacleHop(1.5f, [("crate", 5f)]).TallKicker(3.2f, 12f, 1f)),
        new("Girder gap", "Girders laid across the roofs and three pads.", c => c
            .Cruise(20f).Climb(10f, 40f).ObstacleHop(1.5f, [("barrier", 5f)]).BrakeDrop(FairPad2).TallKicker(2.8f, 16f, -1f).Climb(6f, 30f)
            .BrakeDrop(FirmPad).ObstacleHop(1.5f, [("barrier", 4f), ("barrier", 9f)]).BrakeDrop(MildPad)),
        new("Crane yard", "Under the tower cranes: tight pads and tall kickers.", c => c
            .Cruise(20f).Climb(12f, 45f).BrakeDrop(FirmPad).TallKicker(3f, 14f).BrakeDrop(FairPad).Climb(8f, 35f).LeanBackDrop(3f, 10f, 2f)
            .BrakeDrop(FirmPad2).TallKicker(3.2f, 16f).ObstacleHop(1.5f, [("tyres", 6f)])),
        new("Antenna alley", "Between the masts: four pads, one after another.", c => c
            .Cruise(20f).Climb(12f, 45f).BrakeDrop(FairPad2).TallKicker(2.6f, 12f).BrakeDrop(FirmPad).Climb(8f, 35f).BrakeDrop(FairPad)
            .TallKicker(3.2f, 12f, 1f).BrakeDrop(FirmPad2).ObstacleHop(1.5f, [("crate", 4f), ("barrel", 8f)])),
        new("Skyline dash", "A long run over the skyline: pads, kickers, girders.", c => c
            .Cruise(20f).Climb(12f, 45f).TallKicker(2.8f, 16f, -1f).BrakeDrop(FirmPad).ObstacleHop(1.5f, [("barrier", 6f)]).BrakeDrop(FairPad2)
            .Climb(10f, 40f).TallKicker(3f, 14f).BrakeDrop(FirmPad2).Hop(1.6f, 12f).BrakeDrop(FairPad).TallKicker(3.2f, 16f)),
        new("Top floor", "The first mission's finale: every skill on the highest roofs.", c => c
            .Cruise(20f).Climb(14f, 50f).BrakeDrop(FirmPad2).TallKicker(2.6f, 12f).BrakeDrop(FirmPad).LeanBackDrop(3f, 10f, 2f).Climb(10f, 40f)
            .BrakeDrop(FairPad2).ObstacleHop(1.5f, [("barrier", 5f), ("crate", 10f)]).TallKicker(3.2f, 12f, 1f).BrakeDrop(FirmPad).TallKicker(2.8f, 16f, -1f)),
    ];
}
