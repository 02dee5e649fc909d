/*
 * Turns a Replay into one array of bytes and back, leaving the storing of those bytes to the
 * caller. Write puts the mark, the version and the race in a fixed order and ends with a SHA-256
 * hash of everything before it. Read goes from the outside in: size, mark, version and hash first,
 * then ReadBody takes the fields, and Check compares them with each other. No field is named in
 * the bytes, so Write and ReadBody must keep the same order, as must WriteRuns and ReadRuns.
 */
using System.Security.Cryptography;
using System.Text;
using Kickstand.Game.Effects;
using Kickstand.Game.Level;

namespace Kickstand.Game.Riding;

/// <summary>A file that is no replay this game can play, with a line that says why.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);

/// <summary>
/// The replay file: a mark, the version, the race and its steps, and a checksum of all of it. Steps are kept as
/// runs of equal inputs, so a minute of riding takes a few kilobytes; the path takes 13 bytes a step. Reading
/// checks every part: a damaged file, another kind of file or a replay of another version is refused with a
/// clear line, never half read.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// Eight bytes written without a length prefix, so the version sits at offset 8 and the fields
    /// begin at offset 10.
    /// </summary>
    private static readonly byte[] Mark = "KSREPLAY"u8.ToArray();
    private const int ChecksumLength = 32;
    /// <summary>
    /// Bits of the byte that closes each run: a throw and a medic kit together give 3. ReadRuns
    /// refuses other bits, so a new flag must join its mask too.
    /// </summary>
    private const int ThrowFlag = 1, MedicFlag = 2;

    /// <summary>The largest file an hour's replay can make, with room.</summary>
    public const long MaxBytes = 16L << 20;

    /// <summary>
    /// Takes the replay as it is given; ranges and step counts are tested only in Read.
    /// </summary>
    public static byte[] Write(Replay replay)
    {
        using var buffer = new MemoryStream();
        // The inner block closes the writer, which flushes it, before the buffer is copied;
        // leaveOpen keeps the buffer usable afterwards.
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Mark);
            // The current version whatever the replay came from: a version 1 replay, read and
            // written again, becomes version 2 with the default weapon stats filled in.
            writer.Write((ushort)Replay.Version);
            writer.Write(replay.GameVersion);
            writer.Write(replay.RecordedAt.ToUniversalTime().Ticks);
            writer.Write(replay.Level);
            writer.Write(replay.Course);
            writer.Write(replay.Seed);
            writer.Write(replay.Rider);
            writer.Write(replay.Weapon);
            var stats = replay.WeaponStats;
            foreach (int level in (int[])[stats.ClipSize, stats.Damage, stats.Zoom, stats.Stability]) writer.Write(level);
            writer.Write(replay.Outcome);
            writer.Write(replay.RaceTime);
            writer.Write(replay.RetriesUsed);
            writer.Write(replay.Frames);
            writer.Write(replay.AliveStep);
            writer.Write(replay.StartStep);
            writer.Write(replay.EndStep);
            WriteRuns(writer, replay.Inputs);
            writer.Write(replay.Checkpoints.Count);
            foreach (var pass in replay.Checkpoints)
            {
                writer.Write(pass.X);
                writer.Write(pass.Step);
            }
            writer.Write(replay.Path.Count);
            foreach (var point in replay.Path)
            {
                writer.Write(point.X);
                writer.Write(point.Y);
                writer.Write(point.Pitch);
                writer.Write(point.Riding);
            }
        }
        // The hash covers the mark and the version as well as the race.
        var body = buffer.ToArray();
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>The replay in <paramref name="bytes"/>; <paramref name="name"/> names it in the error.</summary>
    public static Replay Read(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length > MaxBytes) throw Refused(name, $"it is {bytes.Length} bytes, more than any replay");
        // Ten bytes are the least that hold the mark and the version read next.
        if (bytes.Length < Mark.Length + 2 || !bytes[..Mark.Length].SequenceEqual(Mark)) throw Refused(name, "it is not a replay file");
        int version = BitConverter.ToUInt16(bytes[Mark.Length..]);
        // The version is judged before the checksum, so a replay from another version is refused
        // for its version, not called damaged.
        if (version < Replay.OldestPlayable) throw Refused(name, $"it was made by an older version of the game (replay version {version}; this game plays version {Replay.Version})");
        if (version > Replay.Version) throw Refused(name, $"it was made by a newer version of the game (replay version {version}; this game plays version {Replay.Version})");
        // Below 42 bytes the slices that follow could not part the body from its checksum.
        if (bytes.Length < Mark.Length + 2 + ChecksumLength) throw Refused(name, "it is cut short");
        var body = bytes[..^ChecksumLength];
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes[^ChecksumLength..])) throw Refused(name, "it is damaged (its checksum does not match)");

        try
        {
            using var reader = new BinaryReader(new MemoryStream(body[(Mark.Length + 2)..].ToArray()), Encoding.UTF8);
            var replay = ReadBody(reader, version);
            // Bytes left over mean the fields were not read as they were laid out, even though the
            // checksum matched.
            if (reader.BaseStream.Position != reader.BaseStream.Length) throw new InvalidDataException("there is more after the race");
            Check(replay);
            return replay;
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException or IOException or ArgumentException or DecoderFallbackException)
        {
            throw Refused(name, $"it is damaged ({ex.Message})");
        }
    }

    /// <summary>
    /// Initializers run in the order they are written, so the order of these lines is the order of
    /// the file; moving one shifts all that follow. Version 1 has no stats, so nothing is read for
    /// them.
    /// </summary>
    private static Replay ReadBody(BinaryReader reader, int version)
    {
        var replay = new Replay
        {
            GameVersion = Text(reader, 64),
            RecordedAt = new DateTime(Within(reader.ReadInt64(), 0, DateTime.MaxValue.Ticks, "recording date"), DateTimeKind.Utc),
            Level = reader.ReadInt32(),
            Course = Text(reader, 64),
            Seed = reader.ReadInt32(),
            Rider = reader.ReadInt32(),
            Weapon = reader.ReadInt32(),
            WeaponStats = version >= 2 ? new WeaponStats(Stat(reader), Stat(reader), Stat(reader), Stat(reader)) : WeaponStats.Default,
            Outcome = Text(reader, 16),
            RaceTime = Finite(reader.ReadSingle(), "race time"),
            RetriesUsed = reader.ReadInt32(),
            Frames = reader.ReadInt32(),
            AliveStep = reader.ReadInt32(),
            StartStep = reader.ReadInt32(),
            EndStep = Within(reader.ReadInt32(), 0, Replay.MaxSteps, "race length"),
        };
        // EndStep has already been held to MaxSteps, which bounds the array that ReadRuns
        // allocates.
        var inputs = ReadRuns(reader, replay.EndStep);
        var checkpoints = new CheckpointPass[Within(reader.ReadInt32(), 0, 1000, "checkpoint count")];
        for (int i = 0; i < checkpoints.Length; i++) checkpoints[i] = new CheckpointPass(Finite(reader.ReadSingle(), "checkpoint"), reader.ReadInt32());
        // One more than the steps, because the path also holds the point at the start.
        var path = new PathPoint[Within(reader.ReadInt32(), 0, Replay.MaxSteps + 1, "path length")];
        for (int i = 0; i < path.Length; i++)
        {
            path[i] = new PathPoint(Finite(reader.ReadSingle(), "path"), Finite(reader.ReadSingle(), "path"), Finite(reader.ReadSingle(), "path"), reader.ReadBoolean());
        }
        return replay with { Inputs = inputs, Checkpoints = checkpoints, Path = path };
    }

    /// <summary>An intact file may still hold no race: its steps must add up, in order.</summary>
    private static void Check(Replay replay)
    {
        if (replay.Outcome is not (RaceRecord.Complete or RaceRecord.Failed)) throw new InvalidDataException($"its outcome \"{replay.Outcome}\" is neither complete nor failed");
        if (replay.Level < 0) throw new InvalidDataException($"level {replay.Level}");
        // This order keeps RaceSteps from being negative: alive at 50, start at 200 and end at
        // 1200 give 1000 steps.
        if (replay.AliveStep < 0 || replay.AliveStep > replay.StartStep || replay.StartStep > replay.EndStep) throw new InvalidDataException("its steps are out of order");
        // Those 1000 steps need 1001 points. Even a race of no steps has one, so GhostRider, which
        // clamps its index to the last point, finds a point to read.
        if (replay.Path.Count != replay.RaceSteps + 1) throw new InvalidDataException($"its path has {replay.Path.Count} points for {replay.RaceSteps} steps");
        foreach (var pass in replay.Checkpoints)
        {
            // Checkpoint steps count from the race's start, not the course's placing, hence
            // RaceSteps and not EndStep.
            if (pass.Step < 0 || pass.Step > replay.RaceSteps) throw new InvalidDataException("a checkpoint lies outside the race");
        }
        if (replay.Rider < 1 || replay.Weapon < 0 || replay.RetriesUsed < 0 || replay.Frames < 0) throw new InvalidDataException("its rider or counts are out of range");
    }

    private static void WriteRuns(BinaryWriter writer, IReadOnlyList<RideInput> inputs)
    {
        var runs = new List<(int Length, RideInput Input)>();
        foreach (var input in inputs)
        {
            // Inputs are equal only when all four values match. Three idle steps and then a throw
            // make two runs, of lengths 3 and 1.
            if (runs.Count > 0 && runs[^1].Input == input) runs[^1] = (runs[^1].Length + 1, input);
            else runs.Add((1, input));
        }
        writer.Write(runs.Count);
        foreach (var (length, input) in runs)
        {
            writer.Write(length);
            writer.Write(input.Throttle);
            writer.Write(input.Lean);
            writer.Write((byte)((input.Throw ? ThrowFlag : 0) | (input.Medic ? MedicFlag : 0)));
        }
    }

    private static RideInput[] ReadRuns(BinaryReader reader, int steps)
    {
        var inputs = new RideInput[steps];
        // A run covers at least one step, so there can't be more runs than steps.
        int runs = Within(reader.ReadInt32(), 0, steps, "run count"), at = 0;
        for (int i = 0; i < runs; i++)
        {
            // Keeps the fill inside the array: at step 7 of 10 a run may be 1 to 3 long, and once
            // all are covered any further run is refused.
            int length = Within(reader.ReadInt32(), 1, steps - at, "run length");
            float throttle = Axis(reader.ReadSingle()), lean = Axis(reader.ReadSingle());
            int flags = reader.ReadByte();
            if ((flags & ~(ThrowFlag | MedicFlag)) != 0) throw new InvalidDataException($"a step is marked {flags}, which no race does");
            var input = new RideInput(throttle, lean, (flags & ThrowFlag) != 0, (flags & MedicFlag) != 0);
            Array.Fill(inputs, input, at, length);
            at += length;
        }
        // Catches runs that stop early, such as 3 and 4 for 10 steps, which would leave the rest
        // as silent idle inputs.
        if (at != steps) throw new InvalidDataException($"its inputs cover {at} of {steps} steps");
        return inputs;
    }

    private static int Stat(BinaryReader reader) => Within(reader.ReadInt32(), 0, WeaponStats.TopLevel, "weapon stat");

    private static float Axis(float value) => float.IsFinite(value) && value is >= -1f and <= 1f ? value : throw new InvalidDataException($"an input of {value} lies outside −1..1");

    /// <summary>
    /// A matching checksum doesn't rule out NaN or infinity, which would carry through the ghost's
    /// interpolation into its position.
    /// </summary>
    private static float Finite(float value, string what) => float.IsFinite(value) ? value : throw new InvalidDataException($"its {what} is not a number");

    /// <summary>
    /// Both ends are allowed, and the value is handed back so that a check can wrap a read in
    /// place.
    /// </summary>
    private static T Within<T>(T value, T min, T max, string what) where T : IComparable<T>
        => value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0 ? value : throw new InvalidDataException($"its {what} of {value} is out of range");

    /// <summary>
    /// The limit counts UTF-16 characters, not bytes, and is tested once the string has been read.
    /// </summary>
    private static string Text(BinaryReader reader, int maxLength)
    {
        var text = reader.ReadString();
        return text.Length <= maxLength ? text : throw new InvalidDataException("a text in it is too long");
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that the path ends
    /// there.
    /// </summary>
    private static ReplayFormatException Refused(string name, string why) => new($"Replay {name} refused: {why}");
}
