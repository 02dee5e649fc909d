using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// The best run of each level, one file per level in the data folder's "replays" folder ("level_3.replay"). A run
/// is written to a file of its own beside it, flushed to the disk and then renamed over the old one, so a kill at
/// any moment leaves either the old best or the new one whole. Without a data folder (tests, some tools) nothing is
/// kept.
/// </summary>
public static class ReplayStore
{
    public const string FolderName = "replays";

    public static string? Folder => GameLaunch.DataFolder is { } data ? Path.Combine(data, FolderName) : null;

    public static string FileName(int level) => $"level_{level}.replay";

    /// <summary>A best run of the level is kept (whether it can still be played is found when it is read).</summary>
    public static bool Has(int level) => Folder is { } folder && File.Exists(Path.Combine(folder, FileName(level)));

    /// <summary>The level's best run; null when there is none or it cannot be read (the reason is logged).</summary>
    public static Replay? Best(int level)
    {
        try
        {
            return TryBest(level);
        }
        catch (ReplayFormatException ex)
        {
            Log.Warn(ex.Message);
            return null;
        }
    }

    /// <summary>The level's best run, null when there is none; a file that cannot be played throws with its reason.</summary>
    public static Replay? TryBest(int level)
    {
        if (Folder is not { } folder) return null;
        var path = Path.Combine(folder, FileName(level));
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            if (new FileInfo(path).Length > ReplayFile.MaxBytes) throw new ReplayFormatException($"Replay {path} refused: it is larger than any replay");
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException ex)
        {
            throw new ReplayFormatException($"Replay {path} could not be read: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new ReplayFormatException($"Replay {path} could not be read: {ex.Message}");
        }
        var replay = ReplayFile.Read(bytes, path);
        if (replay.Level != level) throw new ReplayFormatException($"Replay {path} refused: it is a ride of level {replay.Level}");
        return replay;
    }

    /// <summary>Keeps <paramref name="replay"/> as its level's best when it beats the one kept; true when it did.</summary>
    public static bool Offer(Replay replay)
    {
        if (Folder is null || !replay.Beats(Best(replay.Level))) return false;
        try
        {
            Save(replay);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The race itself is not lost over it: its time and stars are stored apart.
            Log.Warn($"The best run of level {replay.Level} could not be kept: {ex.Message}");
            return false;
        }
    }

    private static void Save(Replay replay)
    {
        var folder = Directory.CreateDirectory(Folder!).FullName;
        var path = Path.Combine(folder, FileName(replay.Level));
        var temporary = path + ".new";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(ReplayFile.Write(replay));
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
