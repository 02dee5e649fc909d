using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.UI;

/// <summary>A label written as characters, the way the race clock is written every few frames.</summary>
public sealed class TextValueTests : InterfaceFixture
{
    [Fact]
    public void Characters_written_into_a_label_read_back_lay_out_anew_and_stay_a_copys_own()
    {
        var canvas = NewCanvas();
        var label = Element<Text>(canvas, "Clock", Vector2.Zero, new Vector2(400f, 60f));
        label.SetValue("0M:  1S:  0Ms");
        int glyphs = label.Layout.Glyphs.Length;
        label.SetValue("10M:  1S:  0Ms");
        Assert.Equal(glyphs + 1, label.Layout.Glyphs.Length);
        Assert.Equal("10M:  1S:  0Ms", label.Value);

        // Read once, the buffer is written again; a copy keeps what the template held then.
        label.SetValue("0M:  2S:  0Ms");
        var copy = EngineObject.Instantiate(label.SceneObject, canvas.Transform).GetComponent<Text>()!;
        label.SetValue("0M:  3S:  0Ms");
        Assert.Equal(("0M:  3S:  0Ms", "0M:  2S:  0Ms"), (label.Value, copy.Value));

        label.Value = "plain";
        Assert.Equal(("plain", 5), (label.Characters.ToString(), label.Layout.Glyphs.Length));
    }
}
