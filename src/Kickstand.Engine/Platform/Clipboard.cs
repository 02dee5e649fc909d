namespace Kickstand.Engine;

/// <summary>The desktop's clipboard: text the player can paste elsewhere.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard of this process only, for runs without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
