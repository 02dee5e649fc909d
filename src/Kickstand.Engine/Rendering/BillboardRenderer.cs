using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A picture on a square that always faces the camera drawing it: clouds, sparks, distant trees.
/// Centred on the object, <see cref="Size"/> metres across before the object's scale.
/// </summary>
public sealed class BillboardRenderer : Renderer
{
    /// <summary>Unlit and blended: what a billboard without a material of its own draws with.</summary>
    public static Material DefaultMaterial { get; } = new(Shader.Unlit, "Billboard") { Mode = RenderMode.Transparent };

    public Texture2D? Texture { get; set; }

    /// <summary>Multiplies the material colour.</summary>
    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Turn only about the vertical axis, staying upright however the camera tilts (trees, signs).</summary>
    public bool KeepUpright { get; set; }

    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(MathF.Max(Size.X, Size.Y)));

    internal override bool TryGetWorldSphere(in CameraView view, out Vector3 centre, out float radius)
    {
        centre = Transform.Position;
        var scale = Transform.LossyScale;
        radius = 0.5f * new Vector2(Size.X * scale.X, Size.Y * scale.Y).Length();
        return true;
    }

    internal override void Collect(in CameraView view, CameraDrawList list)
    {
        var rotation = view.Rotation;
        if (KeepUpright)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        }
        var scale = Transform.LossyScale;
        var model = Matrix4x4.CreateScale(Size.X * scale.X, Size.Y * scale.Y, 1f) * Matrix4x4.CreateFromQuaternion(rotation);
        model.Translation = Transform.Position;
        list.Add(this, Meshes.Quad(), 0, MaterialCount == 0 ? DefaultMaterial : MaterialFor(0), model, Texture, Color);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var other = (BillboardRenderer)source;
        Texture = other.Texture;
        Color = other.Color;
        Size = other.Size;
        KeepUpright = other.KeepUpright;
    }
}
