namespace Kickstand.Engine;

/// <summary>A device, or a script, that reports what it holds at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Adds this source's keys, buttons, pointer, touches and axes to <paramref name="frame"/>.</summary>
    void Read(InputFrame frame);

    /// <summary>Looks at the devices between two reads, so changes that are over before the next read are kept.</summary>
    void Sample() { }
}
