/*
 * Checks that a reset undoes whatever a played level did to the game's static state. Reflection
 * picks out the writable statics of the game's assembly, and a snapshot maps each one's full name
 * to its value. The test takes one snapshot after a first reset, plays, wins and restarts a level,
 * then resets again and compares.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Tests.Level;

namespace Kickstand.Game.Tests;

public sealed class GameResetTests : LevelFlowFixture
{
    /// <summary>Every static a caller can change: public and internal fields and auto-properties, generic types aside.</summary>
    private static IEnumerable<FieldInfo> OpenStatics()
        => typeof(GameReset).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && (f.IsPublic || f.IsAssembly || IsOpenAutoProperty(f)));

    private static bool IsOpenAutoProperty(FieldInfo field)
    {
        // The field behind an auto-property is named like "<Count>k__BackingField", so the slice
        // from 1 up to '>' yields "Count".
        if (!field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)) return false;
        var property = field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        return property?.GetMethod is { } getter && (getter.IsPublic || getter.IsAssembly);
    }

    private static Dictionary<string, object?> Snapshot() => OpenStatics().ToDictionary(f => f.DeclaringType!.FullName + "." + f.Name, f => f.GetValue(null));

    [Fact]
    public void A_won_level_leaves_no_static_changed_once_the_game_is_reset()
    {
        GameReset.ToProgramStart();
        var atStart = Snapshot();
        // A filter that matched nothing would let the final comparison pass on empty snapshots.
        Assert.Contains("Kickstand.Game.Core.Zelk.RetryCountLeft", atStart.Keys);

        LoadLevel(1);
        TapStart();
        Zelk.RetryCountLeft = 2;
        Win();
        Seconds(1f);
        Level.Hud.OnButtonClick("Restart", EventArgs.Empty);
        Frames(3);
        Assert.NotNull(RaceRecord.Latest);
        // The level must have changed something, or the second reset would prove nothing.
        Assert.NotEqual(atStart, Snapshot());

        GameReset.ToProgramStart();
        var after = Snapshot();
        Assert.Empty(atStart.Where(p => !Equals(p.Value, after[p.Key])).Select(p => p.Key + " = " + after[p.Key]));
    }
}
