/*
 * Checks how LitForm turns a set of shading switches and a light count into a slot number. One
 * test walks through all switch combinations and light counts to prove that different forms do not
 * collide, and the other pins down how inputs are normalised before the slot is worked out.
 */
namespace Kickstand.Engine.Tests.Rendering;

public sealed class LitFormTests
{
    private static readonly bool[] Both = [false, true];

    [Fact]
    public void EveryFormHasAProgramSlotOfItsOwn()
    {
        // Maps a slot to the text of the first form that landed on it. With 5 light counts, 16 × 5
        // = 80 combinations are tried and fall onto 44 slots.
        var seen = new Dictionary<int, string>();
        foreach (bool textured in Both)
        foreach (bool cutout in Both)
        foreach (bool twoSided in Both)
        foreach (bool lit in Both)
        for (int lights = 0; lights <= Light.MaximumLights; lights++)
        {
            var form = new LitForm(textured, cutout, twoSided, lit, lights);
            Assert.InRange(form.Index, 0, LitForm.Count - 1);
            // Forms that compile alike may share a slot; different ones never.
            if (seen.TryGetValue(form.Index, out var other)) Assert.Equal(other, form.ToString());
            else seen.Add(form.Index, form.ToString());
        }
        // Unlit forms ignore the lights and the sides: 4 of them, beside 4 × 2 × 5 lit ones.
        Assert.Equal(4 + 8 * (Light.MaximumLights + 1), seen.Count);
    }

    /// <summary>
    /// An unlit form drops both its 3 lights and its two-sided flag. A lit one keeps the flag,
    /// while the count is clamped: -1 becomes 0 and 9 becomes the maximum.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 0, false)]
    [InlineData(true, -1, 0, true)]
    [InlineData(true, 9, Light.MaximumLights, true)]
    public void TheLightCountAndTheSidesCountOnlyWhenLit(bool lit, int lights, int expectedLights, bool expectedTwoSided)
    {
        var form = new LitForm(textured: false, cutout: false, twoSided: true, lit, lights);

        Assert.Equal((expectedLights, expectedTwoSided), (form.Lights, form.TwoSided));
    }
}
