/*
 * Adds what moves to a course template, as the last step of BuildTemplate. AddMovingParts goes
 * through the course's lists in turn and hands each entry to a builder, which creates the scene
 * objects and sets up the components that move them later. Hazards also report where they can be
 * met: pulsing, spinning and rocking ones as fixed spans in layout.Obstacles, bobbing and swinging
 * ones as sweeps in layout.Sweeps. Traffic cues, the air strike and the rider's throwers hang on
 * trigger columns made by Gate.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Effects;

namespace Kickstand.Game.Riding;

// The moving parts of a course: hazards that crash the rider, and traffic, moving decoration, power pick-ups and
// the fighting, which are only seen or set off by a trigger and never push the bike.
public static partial class CourseBuilder
{
    /// <summary>A swinging hazard's foot passes this high over the ground at the bottom of its swing.</summary>
    private const float SwingClearance = 0.3f;

    /// <summary>A pulsing or rocking hazard eases into its turn at this rate.</summary>
    private const float RockCatchUp = 4f;

    /// <summary>
    /// Height over the riding surface for a pick-up whose entry gives no Y of its own.
    /// </summary>
    private const float PickupHeight = 1.2f;

    private const float BallMass = 100f;

    /// <summary>
    /// Built once and shared: each vehicle's MaterialRandomChanger gets this same array, so
    /// building a vehicle creates no paint of its own.
    /// </summary>
    private static readonly Material[] VehicleTints = new[] { Color.White, Color.FromHex("#FFE9C2"), Color.FromHex("#D6E8FF") }
        .Select((tint, i) => new Material(SceneryMaterials.Painted) { Name = $"Vehicle paint {i}", Color = tint }).ToArray();

    /// <summary>
    /// Must run after BuildTemplate has filled layout.Obstacles: the spans are copied, extended and
    /// written back, so assigning the fixed obstacles later would drop the hazards.
    /// </summary>
    private static void AddMovingParts(SceneObject root, CourseLayout layout, CourseSite site, ICourseScenery scenery)
    {
        var course = site.Course;
        var hazards = root.CreateChild("Moving hazards");
        var spans = new List<ObstacleSpan>(layout.Obstacles);
        var sweeps = new List<HazardSweep>();
        foreach (var hazard in course.Hazards) BuildHazard(hazards, hazard, site, scenery, spans, sweeps);
        // Hazard spans were appended at the end, so the order by left edge has to be restored:
        // lefts 10, 40 and a new 25 become 10, 25, 40.
        layout.Obstacles = spans.OrderBy(o => o.Left).ToArray();
        layout.Sweeps = sweeps.OrderBy(s => s.Anchor.X).ToArray();

        var traffic = root.CreateChild("Traffic");
        foreach (var route in course.Traffic) BuildVehicle(traffic, route, site, scenery);
        var props = root.CreateChild("Moving props");
        foreach (var prop in course.Props) BuildProp(props, prop, site, scenery);
        var powers = root.CreateChild("Powers");
        foreach (var power in course.Powers) BuildPickup(powers, power, site);
        BuildCombat(root.CreateChild("Combat"), course.Combat, site, scenery);
    }

    /// <summary>
    /// Builds two nested objects: the holder sets the place and, except for a pulse, carries the
    /// motion, while the obstacle inside has the tag, the look and the solid box. Moving the holder
    /// therefore takes the box along.
    /// </summary>
    private static void BuildHazard(SceneObject parent, MovingHazard hazard, CourseSite site, ICourseScenery scenery, List<ObstacleSpan> spans, List<HazardSweep> sweeps)
    {
        float ground = site.SurfaceAt(hazard.At);
        var holder = parent.CreateChild($"{ObstacleTag} {hazard.Kind} {hazard.Move.ToString().ToLowerInvariant()}");
        var obstacle = holder.CreateChild($"{ObstacleTag} {hazard.Kind}");
        obstacle.Tag = ObstacleTag;
        var size = scenery.DressObstacle(obstacle, hazard.Kind);
        var box = obstacle.AddComponent<BoxCollider>();
        box.Size = size;
        // Raised by half its height, the box has its foot at the obstacle's origin; the offsets
        // below count on that.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        // Turns seconds per cycle into radians per second: a period of 4 gives about 1.57. A
        // period of zero or less gives 0 instead of a division by zero.
        float omega = hazard.Period > 0f ? MathF.Tau / hazard.Period : 0f;
        var extent = new Vector2(size.X, size.Y);

        // hazard.Y means something different per move: the middle of the foot's travel for a bob,
        // the pivot for a swing, the foot for the rest. Without it the height comes from the
        // ground at the hazard's X.
        switch (hazard.Move)
        {
            case HazardMove.Bob:
            {
                // Its lowest point touches the ground unless the file says where the middle of its travel is.
                float foot = hazard.Y ?? ground + hazard.Size;
                // With ground at 2 and Size 1.5 the foot's middle is 3.5, so it travels between 2
                // and 5.
                holder.Transform.LocalPosition = new Vector3(hazard.At, foot, 0f);
                var wave = holder.AddComponent<TrignometricMovement>();
                (wave.CheckForSin_Y_Move, wave.MovementDistance, wave.MovementFrequency) = (true, new Vector3(0f, hazard.Size, 0f), new Vector3(0f, omega, 0f));
                sweeps.Add(new HazardSweep(HazardMove.Bob, holder.Transform.LocalPosition, extent, hazard.Size, hazard.Period, 0f));
                break;
            }
            case HazardMove.Swing:
            {
                // Adds up from the ground: with ground 0, a box 1 high and a rope of 3, the pivot
                // is at 4.3. The obstacle then hangs 4 below it, which leaves its foot at 0.3.
                float pivot = hazard.Y ?? ground + SwingClearance + size.Y + hazard.Rope;
                holder.Transform.LocalPosition = new Vector3(hazard.At, pivot, 0f);
                obstacle.Transform.LocalPosition = new Vector3(0f, -hazard.Rope - size.Y, 0f);
                var rope = holder.CreateChild("Rope");
                // The rope is stretched to fill the space between the pivot and the obstacle's
                // top, so its length follows hazard.Rope.
                rope.Transform.LocalScale = new Vector3(1f, hazard.Rope, 1f);
                GroundDressing.AddRenderer(rope, "Look", MovingPropMeshes.Rope, SceneryMaterials.Painted);
                var wave = holder.AddComponent<TrignometricMovement>();
                (wave.CheckForSin_Z_Rotate, wave.RoationAngle, wave.RotationFrequency) = (true, new Vector3(0f, 0f, hazard.Size), new Vector3(0f, 0f, omega));
                // Made under the hazards' parent and not under the holder, or the posts would
                // swing with the hazard.
                Gantry(parent, new Vector3(hazard.At, ground, 0f), pivot - ground, site.Depth);
                // The anchor is the pivot here, not the foot as for a bob, so the rope length is
                // stored too, to tell how far below it the box hangs.
                sweeps.Add(new HazardSweep(HazardMove.Swing, holder.Transform.LocalPosition, extent, hazard.Size, hazard.Period, hazard.Rope));
                break;
            }
            case HazardMove.Pulse:
            {
                // The scaling goes on the obstacle, whose origin is its foot, so it grows upward
                // and sideways from where it stands.
                holder.Transform.LocalPosition = new Vector3(hazard.At, hazard.Y ?? ground, 0f);
                var pulse = obstacle.AddComponent<TrignometricScale>();
                (pulse.Speed, pulse.Frequency) = (new Vector3(hazard.Size), new Vector3(omega));
                // Its solid box keeps its size; the riding reads it at its largest.
                float grown = 1f + hazard.Size;
                spans.Add(new ObstacleSpan(hazard.At - size.X * grown * 0.5f, hazard.At + size.X * grown * 0.5f, holder.Transform.LocalPosition.Y + size.Y * grown));
                break;
            }
            // Takes Spin and any move without a case above; what is not Spin is built as rocking.
            default:
            {
                // Spinning and rocking turn about the obstacle's middle, across the track.
                holder.Transform.LocalPosition = new Vector3(hazard.At, (hazard.Y ?? ground) + size.Y * 0.5f, 0f);
                // The holder was raised by half the height and the obstacle is lowered by the
                // same, so the foot stays put while the turn goes about the middle.
                obstacle.Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f, 0f);
                if (hazard.Move == HazardMove.Spin)
                {
                    var spin = holder.AddComponent<rotate>();
                    (spin.rotate_along, spin.speed) = ("z", hazard.Size);
                }
                else
                {
                    var rock = holder.AddComponent<pingPongRotate>();
                    (rock.rotateSpeed, rock.InvokeTime, rock.catchUpSpeed) = (hazard.Size, new Vector2(hazard.Period), RockCatchUp);
                }
                // Half the diagonal is the furthest a corner gets from the middle at any angle: a
                // box 3 by 4 reaches 2.5. The span is thus wide and high enough for the whole
                // turn.
                float reach = new Vector2(size.X, size.Y).Length() * 0.5f;
                spans.Add(new ObstacleSpan(hazard.At - reach, hazard.At + reach, holder.Transform.LocalPosition.Y + reach));
                break;
            }
        }
    }

    /// <summary>Two posts either side of the track and a beam across, for a swinging hazard to hang from.</summary>
    private static void Gantry(SceneObject parent, Vector3 foot, float height, float depth)
    {
        var gantry = parent.CreateChild("Gantry");
        gantry.Transform.LocalPosition = foot;
        // Puts the posts just outside the ground: at a depth of 6 they stand at 3.4 either side,
        // and being 0.3 thick they begin at 3.25, clear of the edge at 3.
        float side = depth * 0.5f + 0.4f;
        // The beam's centre is 0.15 above the given height and it is 0.3 thick, so its underside
        // meets the pivot. Its length, side × 2 + 0.3, ends flush with the posts' outer faces. The
        // gantry gets a look but no collider.
        var mesh = new PropMesh()
            .Box(new Vector3(0f, height * 0.5f, -side), new Vector3(0.3f, height, 0.3f), ColorPalette.Hazard)
            .Box(new Vector3(0f, height * 0.5f, side), new Vector3(0.3f, height, 0.3f), ColorPalette.Hazard)
            .Box(new Vector3(0f, height + 0.15f, 0f), new Vector3(0.4f, 0.3f, side * 2f + 0.3f), ColorPalette.DarkMetal)
            .Build("Gantry");
        GroundDressing.AddRenderer(gantry, "Look", mesh, SceneryMaterials.Painted);
    }

    /// <summary>
    /// Needs a path of at least two points, since the second sets the facing and is the target in
    /// Stops mode. A path point's Y is the depth coordinate Z; the height comes from the scenery's
    /// ground.
    /// </summary>
    private static void BuildVehicle(SceneObject parent, TrafficRoute route, CourseSite site, ICourseScenery scenery)
    {
        var points = route.Path.Select(p => new Vector3(p.X, scenery.GroundAt(site, p.X, p.Y), p.Y)).ToArray();
        var look = Vehicles.For(route.Kind);
        var vehicle = parent.CreateChild($"Vehicle {route.Kind}");
        vehicle.Transform.LocalPosition = points[0];
        vehicle.Transform.LocalRotation = Rotations.LookRotation(points[1] - points[0], Vector3.UnitY);
        // The name "Body" has to match the Find below, which looks up this child to give it its
        // tint.
        GroundDressing.AddRenderer(vehicle, "Body", look.Body, SceneryMaterials.Painted);
        // Fleets are painted alike but not the same: each vehicle takes one of a few tints.
        vehicle.Transform.Find("Body")!.SceneObject.AddComponent<MaterialRandomChanger>().materials = VehicleTints;
        // A cued vehicle starts with its axles' spin switched off, so the wheels stand still while
        // it waits.
        var wheels = Wheels(vehicle, look, route.Speed, spinning: route.Mode != TrafficMode.Cued);
        // The marks sit beside the vehicle, not under it, so the waypoints stay where they are
        // while it drives.
        var marks = parent.CreateChild($"Route {route.Kind}");
        var waypoints = points.Select((p, i) =>
        {
            var mark = marks.CreateChild($"Point {i}");
            mark.Transform.LocalPosition = p;
            return mark.Transform;
        }).ToArray();

        switch (route.Mode)
        {
            case TrafficMode.Loop:
            {
                var drive = vehicle.AddComponent<moving_car_script>();
                (drive.position, drive.speed) = (waypoints, route.Speed);
                break;
            }
            case TrafficMode.Stops:
            {
                // The marker rides along in the template; the vehicle lets go of it when it sets off.
                waypoints[1].SetParent(vehicle.Transform, worldPositionStays: true);
                // This mode uses just the second point of the path, as an object to move to.
                var drive = vehicle.AddComponent<CarMovement>();
                (drive.PointToMove, drive.speed) = (waypoints[1].SceneObject, route.Speed);
                break;
            }
            default:
            {
                var drive = vehicle.AddComponent<move_towards>();
                (drive.position_array, drive.speed) = (waypoints, route.Speed);
                // The trigger stands on the riding line at route.Cue, apart from the vehicle's own
                // path. It receives the wheel handler as well as the drive, because the wheels
                // were built with their spin off.
                var cue = Gate(parent, $"Cue {route.Kind}", route.Cue, site).AddComponent<RiderCue>();
                (cue.Vehicle, cue.Wheels) = (drive, wheels);
                break;
            }
        }
    }

    /// <summary>The wheels, an axle object each front and back, turning at the speed the vehicle drives.</summary>
    private static WheelHandler Wheels(SceneObject vehicle, Vehicles.Look look, float speed, bool spinning)
    {
        var handler = vehicle.AddComponent<WheelHandler>();
        // Wheels with the same height and Z share an axle. GroupBy keeps the order of first
        // appearance, so the look must list its front wheels first and its rear wheels last.
        var axles = look.Wheels.GroupBy(w => (w.Y, w.Z)).Select(axle =>
        {
            var obj = vehicle.CreateChild("Axle");
            obj.Transform.LocalPosition = new Vector3(0f, axle.Key.Y, axle.Key.Z);
            foreach (var wheel in axle)
            {
                var w = obj.CreateChild("Wheel");
                w.Transform.LocalPosition = new Vector3(wheel.X, 0f, 0f);
                GroundDressing.AddRenderer(w, "Look", look.Wheel, SceneryMaterials.Painted);
            }
            // Takes the axle's height as the wheel radius, so that the wheels roll without
            // slipping: speed 10 at height 0.5 is 20 radians, about 1146 degrees, a second. The
            // height must not be zero.
            var spin = obj.AddComponent<rotate>();
            (spin.rotate_along, spin.speed, spin.Enabled) = ("x", speed / axle.Key.Y * MathX.Rad2Deg, spinning);
            return obj;
        }).ToArray();
        (handler.FrontWheel, handler.BackWheel) = (axles[0], axles[^1]);
        return handler;
    }

    /// <summary>
    /// A kind without a case of its own becomes a ground crew figure that turns to the player. The
    /// place, scale and rotation are set on the outer object, so the moving parts inside work in
    /// its space.
    /// </summary>
    private static void BuildProp(SceneObject parent, PlacedThing prop, CourseSite site, ICourseScenery scenery)
    {
        var obj = parent.CreateChild(prop.Kind);
        obj.Transform.LocalPosition = new Vector3(prop.At, prop.Y ?? scenery.GroundAt(site, prop.At, prop.Z), prop.Z);
        obj.Transform.LocalScale = new Vector3(prop.Scale);
        obj.Transform.LocalEulerAngles = new Vector3(0f, prop.Rotation, 0f);
        switch (prop.Kind)
        {
            case "radar":
                GroundDressing.AddRenderer(obj, "Mast", MovingPropMeshes.RadarMast, SceneryMaterials.Painted);
                var dish = obj.CreateChild("Dish");
                dish.Transform.LocalPosition = new Vector3(0f, MovingPropMeshes.RadarHeight, 0f);
                // Only the dish turns, the mast being a sibling; at 75 degrees a second a round
                // takes 4.8 seconds.
                dish.AddComponent<SimpleRotate>().DegPerSec = 75f;
                GroundDressing.AddRenderer(dish, "Look", MovingPropMeshes.RadarDish, SceneryMaterials.Painted);
                break;
            case "beacon":
                GroundDressing.AddRenderer(obj, "Pole", MovingPropMeshes.BeaconPole, SceneryMaterials.Painted);
                var lamp = obj.CreateChild("Lamp");
                lamp.Transform.LocalPosition = new Vector3(0f, MovingPropMeshes.BeaconHeight, 0f);
                GroundDressing.AddRenderer(lamp, "Look", MovingPropMeshes.BeaconLamp, SceneryMaterials.Glow);
                // The blinking goes on the renderer's own object, the lamp's first child, so
                // AddRenderer has to come before this line.
                lamp.Transform.GetChild(0).SceneObject.AddComponent<Blinking_Shader>().brighet_speed = 1.6f;
                break;
            case "balloon":
                var balloon = obj.CreateChild("Balloon");
                // Without a Y the outer object stands on the ground and the balloon floats 14
                // above it. With one, the outer object is already at the wanted height and nothing
                // is added.
                balloon.Transform.LocalPosition = new Vector3(0f, prop.Y is null ? 14f : 0f, 0f);
                // The rise and the tilt run at different frequencies, 0.7 and 0.5, so they drift
                // in and out of step and the sway does not look like one short loop.
                var drift = balloon.AddComponent<TrignometricMovement>();
                (drift.CheckForSin_Y_Move, drift.MovementDistance, drift.MovementFrequency) = (true, new Vector3(0f, 0.8f, 0f), new Vector3(0f, 0.7f, 0f));
                (drift.CheckForSin_Z_Rotate, drift.RoationAngle, drift.RotationFrequency) = (true, new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 0.5f));
                GroundDressing.AddRenderer(balloon, "Look", MovingPropMeshes.Balloon, SceneryMaterials.Painted);
                var tether = balloon.CreateChild("Tether");
                tether.Transform.LocalPosition = new Vector3(0f, -1.2f, 0f);
                tether.Transform.LocalScale = new Vector3(1f, balloon.Transform.LocalPosition.Y - 1.2f, 1f);
                GroundDressing.AddRenderer(tether, "Look", MovingPropMeshes.Rope, SceneryMaterials.Painted);
                // The balloon sways; its line hangs straight down to the ground.
                tether.AddComponent<keep_rotation>();
                break;
            default:
                Figures.Build(obj, Figures.GroundCrew, SceneryMaterials.Painted);
                obj.AddComponent<look_at_player>();
                break;
        }
    }

    /// <summary>
    /// Builds a trigger the rider passes through, with the visible token as a child, so its
    /// spinning leaves the trigger alone.
    /// </summary>
    private static void BuildPickup(SceneObject parent, PlacedThing power, CourseSite site)
    {
        var pickup = parent.CreateChild($"Power {power.Kind}");
        pickup.Transform.LocalPosition = new Vector3(power.At, power.Y ?? site.SurfaceAt(power.At) + PickupHeight, 0f);
        // At the default height of 1.2 the sphere covers 0.3 to 2.1 above the surface.
        var trigger = pickup.AddComponent<SphereCollider>();
        (trigger.Radius, trigger.IsTrigger) = (0.9f, true);
        // Any kind other than the sword gets the freeze flash, and the freeze token below; a new
        // power needs its own choice in both places.
        var taken = pickup.AddComponent<PowerPickup>();
        (taken.Power, taken.Flash) = (power.Kind, power.Kind == LevelPowers.Sword ? CombatTemplates.SwordFlash : CombatTemplates.FreezeFlash);
        var token = pickup.CreateChild("Token");
        token.AddComponent<tazo_rotate>().rotate_y = 120f;
        GroundDressing.AddRenderer(token, "Look", power.Kind == LevelPowers.Sword ? CombatProps.SwordToken : CombatProps.FreezeToken, SceneryMaterials.Glow);
    }

    /// <summary>
    /// Soldiers, the rider's weapon, the air strike and the throwers are independent of each other,
    /// and an empty list or a missing air strike just leaves its part out.
    /// </summary>
    private static void BuildCombat(SceneObject parent, CourseCombat combat, CourseSite site, ICourseScenery scenery)
    {
        foreach (var enemy in combat.Enemies)
        {
            var soldier = parent.CreateChild("Soldier");
            soldier.Tag = air_strike_movement.EnemyTag;
            soldier.Transform.LocalPosition = new Vector3(enemy.At, scenery.GroundAt(site, enemy.At, enemy.Z), enemy.Z);
            soldier.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var limbs = Figures.Build(soldier, Figures.Soldier, SceneryMaterials.Painted, helmet: true);
            // Hung on the right arm, so it comes up with the arm when that is raised by 70 degrees
            // below.
            var rifle = limbs.ArmRight.SceneObject.CreateChild("Rifle");
            rifle.Transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
            GroundDressing.AddRenderer(rifle, "Look", CombatProps.Rifle, SceneryMaterials.Painted);
            limbs.ArmRight.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
            // The box is 1.8 high with its centre at 0.9, so it stands on the soldier's feet.
            var body = soldier.AddComponent<BoxCollider>();
            (body.Size, body.Center) = (new Vector3(0.6f, 1.8f, 0.5f), new Vector3(0f, 0.9f, 0f));
            soldier.AddComponent<EnemySoldier>().Burst = CombatTemplates.Burst;
            soldier.AddComponent<look_at_player>();
        }
        // One weapon serves the whole course, and only when there is somebody to throw at.
        if (combat.Enemies.Count > 0) parent.CreateChild("Rider weapon").AddComponent<RiderWeapon>().Ball = CombatTemplates.ThrownBall;
        // The pattern lets a strike at X = 0 through and skips only a missing value.
        if (combat.AirStrike is float strikeAt) Gate(parent, "Air strike call", strikeAt, site).AddComponent<AirStrikeCall>().Strike = CombatTemplates.AirStrike;
        foreach (var thrower in combat.Throwers)
        {
            var launcher = parent.CreateChild($"Launcher {thrower.Kind}");
            launcher.Transform.LocalPosition = new Vector3(thrower.At, scenery.GroundAt(site, thrower.At, thrower.Z), thrower.Z);
            // The key lobs the ball up and away from the track, over the soldiers: it throws against its facing.
            if (thrower.Kind == "key") launcher.Transform.LocalEulerAngles = new Vector3(35f, 180f, 0f);
            GroundDressing.AddRenderer(launcher, "Look", CombatProps.Launcher, SceneryMaterials.Painted);
            var stand = launcher.AddComponent<BoxCollider>();
            (stand.Size, stand.Center) = (new Vector3(1.4f, 0.6f, 1.4f), new Vector3(0f, 0.3f, 0f));
            // The key's ball goes with its launcher; the rider's ball stays where it rolls to.
            var ball = (thrower.Kind == "key" ? launcher : parent).CreateChild("Ball");
            // Set in world space because the key's launcher is tilted and turned: a local offset
            // would lean with it. The ball's lowest point starts 0.6 above the launcher's origin,
            // the height of the stand.
            ball.Transform.Position = launcher.Transform.Position + new Vector3(0f, 0.6f + CombatProps.BallRadius, 0f);
            ball.AddComponent<SphereCollider>().Radius = CombatProps.BallRadius;
            var rigid = ball.AddComponent<Rigidbody>();
            rigid.Mass = BallMass;
            GroundDressing.AddRenderer(ball, "Look", CombatProps.Ball, SceneryMaterials.Painted);
            // The rider's ball is handed to a trigger at the launcher's X and gets a chute to roll
            // down; the continue keeps it from also getting the ThrowBall that the other kinds
            // use.
            if (thrower.Kind == "rider")
            {
                Chute(parent, launcher.Transform.LocalPosition, site.Depth * 0.5f);
                Gate(parent, "Thrower", thrower.At, site).AddComponent<Thrower>().BallRigidBody = rigid;
                continue;
            }
            launcher.AddComponent<ThrowBall>().Ball = rigid;
        }
    }

    /// <summary>A plank run from a launcher toward the track, with a kerb at its end: the ball rolls at the rider and stops short of the track.</summary>
    private static void Chute(SceneObject parent, Vector3 launcher, float back)
    {
        var chute = parent.CreateChild("Chute");
        // With back at 3 and the launcher at Z 10, the near end is 3.6, the length 6.4 and the
        // centre 6.8. The launcher must stand further out than back + 0.6, or the length is not
        // positive.
        float near = back + 0.6f, length = launcher.Z - near;
        chute.Transform.LocalPosition = new Vector3(launcher.X, launcher.Y, near + length * 0.5f);
        // The floor is 0.4 thick and lowered by 0.2, which puts its top level with the launcher's
        // foot.
        var floor = chute.AddComponent<BoxCollider>();
        (floor.Size, floor.Center) = (new Vector3(1.2f, 0.4f, length), new Vector3(0f, -0.2f, 0f));
        var kerb = chute.CreateChild("Kerb");
        // The kerb is centred on the near end and 0.3 thick, so its track side stays 0.45 away
        // from the track's edge. Its foot is on the floor's top and it rises 0.5.
        kerb.Transform.LocalPosition = new Vector3(0f, 0f, -length * 0.5f);
        var stop = kerb.AddComponent<BoxCollider>();
        (stop.Size, stop.Center) = (new Vector3(1.2f, 0.5f, 0.3f), new Vector3(0f, 0.25f, 0f));
        // The planks and the kerb repeat the measures of the two colliders above, so a change to
        // one has to be made in the other.
        var mesh = new PropMesh()
            .Box(new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.04f, length), ColorPalette.Wood)
            .Box(new Vector3(0f, 0.25f, -length * 0.5f), new Vector3(1.2f, 0.5f, 0.3f), ColorPalette.Hazard)
            .Build("Chute");
        GroundDressing.AddRenderer(chute, "Look", mesh, SceneryMaterials.Painted);
    }
}
