/*
 * Covers who owns a material and where its values come from. Renderers share a material until
 * their Material property is read, which swaps in a private copy; copies made by constructor must
 * carry the properties and then stand apart from the source. Lookups go from the material's own
 * value to the global one and then to the caller's fallback. Global shader values are static
 * state, so a test that sets one must leave it as other tests expect.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Rendering;

public sealed class MaterialTests : RenderFixture
{
    [Fact]
    public void ARenderersOwnMaterialIsACopyMadeOnFirstUse()
    {
        var shared = new Material(name: "Paint") { Color = Color.Blue };
        var a = AddBox("A", Vector3.Zero, shared);
        var b = AddBox("B", Vector3.UnitX, shared);

        // Merely reading Material makes the copy and puts it in the renderer's SharedMaterial too,
        // so code that only wants to look should read SharedMaterial.
        var own = a.Material;
        own.Color = Color.Red;

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Paint (Instance)", own.Name);
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        shared.Color = Color.Green;
        Assert.Equal(Color.Green, b.SharedMaterial!.Color);
        Assert.Equal(Color.Red, a.Material.Color);

        // Assigning a shared material drops the private copy. The next read of Material makes a
        // new one from the current shared state, hence green and not the earlier red.
        a.SharedMaterial = shared;
        Assert.NotSame(own, a.Material);
        Assert.Equal(Color.Green, a.Material.Color);
    }

    [Fact]
    public void ACopyCarriesEveryKindOfProperty()
    {
        var texture = new Texture2D(2, 2);
        var source = new Material(Shader.Unlit, "Source") { Mode = RenderMode.Additive, DoubleSided = true, MainTexture = texture };
        source.SetFloat("_Brightness", 0.4f);
        source.SetColor("_TintColor", Color.Yellow);
        source.SetVector("_Wind", new Vector4(1, 2, 3, 4));
        source.SetTexture("_mask3", texture);
        // MainTextureOffset and the named "_MainTex" calls reach the same setting; the offset is
        // written one way, the scale the other, and both are read back through the properties.
        source.MainTextureOffset = new Vector2(0.25f, 0.5f);
        source.SetTextureScale("_MainTex", new Vector2(2f, 3f));

        var copy = new Material(source);
        // Changing the source after copying proves that the copy holds its own values: it must
        // still read 0.4, not 1. Textures are shared by reference.
        source.SetFloat("_Brightness", 1f);
        source.MainTextureOffset = Vector2.Zero;

        Assert.Equal((Shader.Unlit, RenderMode.Additive, true), (copy.Shader, copy.Mode, copy.DoubleSided));
        Assert.Equal(0.4f, copy.GetFloat("_Brightness"));
        Assert.Equal(Color.Yellow, copy.GetColor("_TintColor"));
        Assert.Equal(new Vector4(1, 2, 3, 4), copy.GetVector("_Wind"));
        Assert.Same(texture, copy.GetTexture("_mask3"));
        Assert.Same(texture, copy.MainTexture);
        Assert.Equal(new Vector2(0.25f, 0.5f), copy.MainTextureOffset);
        Assert.Equal(new Vector2(2f, 3f), copy.MainTextureScale);
    }

    [Fact]
    public void MissingPropertiesReadAsNothing()
    {
        var material = new Material();

        Assert.Equal((0f, default(Color), (Texture2D?)null), (material.GetFloat("_Rotation"), material.GetColor("_TintColor"), material.GetTexture("_mask3")));
        // An unset texture scale reads as one, not zero, because a zero scale would collapse the
        // whole texture to a single point.
        Assert.Equal((Vector2.One, Vector2.Zero), (material.GetTextureScale("_MainTex"), material.GetTextureOffset("_MainTex")));
        Assert.Equal(Color.White, material.Color);
        Assert.False(material.HasProperty("_Rotation"));
        material.SetFloat("_Rotation", 90f);
        Assert.True(material.HasProperty("_Rotation"));
    }

    [Fact]
    public void AMaterialsOwnValueWinsOverTheGlobalOne()
    {
        var plain = new Material();
        var own = new Material();
        own.SetFloat("_CurvatureX", 0.5f);

        // This global is put back to 0 by RenderFixture.Dispose, so no cleanup is needed here.
        Shader.SetGlobalFloat("_CurvatureX", 0.002f);

        Assert.Equal(0.002f, plain.ResolveFloat(ShaderProperty.CurvatureX, 0f));
        Assert.Equal(0.5f, own.ResolveFloat(ShaderProperty.CurvatureX, 0f));
        // Neither the material nor a global holds a brightness, so the value passed in as fallback
        // comes back.
        Assert.Equal(1f, plain.ResolveFloat(ShaderProperty.Brightness, 1f));
        Assert.Equal(0.002f, Shader.GetGlobalFloat("_CurvatureX"));

        own.SetColor("_TintColor", Color.Red);
        // Dispose does not reset the tint, so the test restores it in a finally block, even when
        // an assertion fails.
        Shader.SetGlobalColor("_TintColor", Color.Yellow);
        try
        {
            Assert.Equal(Color.Yellow, plain.ResolveColor(ShaderProperty.TintColor, Color.White));
            Assert.Equal(Color.Red, own.ResolveColor(ShaderProperty.TintColor, Color.White));
        }
        finally
        {
            Shader.SetGlobalColor("_TintColor", Color.White); // the tint's own fallback: other tests see no change
        }
    }

    [Fact]
    public void ACopiedObjectSharesMaterialsUntilItTakesItsOwn()
    {
        var shared = new Material { Color = Color.Blue };
        var template = SceneObject.CreateTemplate("Crate");
        var original = template.AddComponent<MeshRenderer>();
        original.Mesh = Meshes.Box();
        original.SharedMaterial = shared;

        var copy = EngineObject.Instantiate(template, null).GetComponent<MeshRenderer>()!;
        // The instantiated renderer starts out with the template's material; reading Material
        // splits it off before the colour is written, so red never reaches the shared one.
        copy.Material.Color = Color.Red;

        Assert.Same(Meshes.Box(), copy.Mesh);
        Assert.Same(shared, original.SharedMaterial);
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Equal(Color.Red, copy.SharedMaterial!.Color);
    }
}
