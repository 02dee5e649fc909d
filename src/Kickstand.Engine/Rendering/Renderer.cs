using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Something the cameras draw: it holds the materials (shared, or the renderer's own copies) and
/// tells the renderer what to draw for a camera. Nothing is drawn in headless runs; the values stay.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = [];
    private bool[] _owned = [];
    internal int WorldSlot = -1;

    /// <summary>The first material, shared with every renderer that holds it.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            EnsureSlots(1);
            _materials[0] = value;
            _owned[0] = false;
        }
    }

    /// <summary>All materials, one per sub-mesh (a copy of the list).</summary>
    public Material[] SharedMaterials
    {
        get
        {
            var copy = new Material[_materials.Length];
            for (int i = 0; i < copy.Length; i++) copy[i] = _materials[i] ?? Material.Default;
            return copy;
        }
        set
        {
            _materials = value is null ? [] : (Material?[])value.Clone();
            _owned = new bool[_materials.Length];
        }
    }

    /// <summary>
    /// This renderer's own first material: the first read copies the shared one, so changes made through it
    /// touch no other renderer. Setting it makes the given material this renderer's own.
    /// </summary>
    public Material Material
    {
        get => Own(0);
        set
        {
            EnsureSlots(1);
            _materials[0] = value;
            _owned[0] = true;
        }
    }

    /// <summary>This renderer's own copies of all its materials (see <see cref="Material"/>).</summary>
    public Material[] Materials
    {
        get
        {
            if (_materials.Length == 0) EnsureSlots(1);
            var result = new Material[_materials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = Own(i);
            return result;
        }
        set
        {
            SharedMaterials = value;
            Array.Fill(_owned, true);
        }
    }

    /// <summary>Whether any camera drew this renderer in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The box the drawn shape fills in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The world box around the drawn shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var local = LocalBounds;
            var m = Transform.LocalToWorld;
            var centre = Vector3.Transform(local.Center, m);
            var e = local.Extents;
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(centre, extents * 2f);
        }
    }

    /// <summary>The material drawn for slot <paramref name="index"/>: the last one repeats, none means the default.</summary>
    internal Material MaterialFor(int index)
    {
        if (_materials.Length == 0) return Material.Default;
        return _materials[Math.Min(index, _materials.Length - 1)] ?? Material.Default;
    }

    internal int MaterialCount => _materials.Length;

    /// <summary>A sphere holding everything drawn, in world space; false when there is nothing to draw.</summary>
    internal abstract bool TryGetWorldSphere(in CameraView view, out Vector3 centre, out float radius);

    /// <summary>Builds and sends to the graphics card what this renderer will draw, as soon as it is enabled.</summary>
    internal virtual void Prepare(IRenderBackend backend) { }

    /// <summary>A box holding everything drawn, in world space, for a finer cull than the sphere; false when there is none.</summary>
    internal virtual bool TryGetWorldBox(out Bounds box)
    {
        box = default;
        return false;
    }

    /// <summary>Adds what this renderer draws for <paramref name="view"/>.</summary>
    internal abstract void Collect(in CameraView view, CameraDrawList list);

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable()
    {
        RenderWorld.Current.Remove(this);
        IsVisible = false;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var other = (Renderer)source;
        Enabled = other.Enabled;
        _materials = (Material?[])other._materials.Clone();
        _owned = new bool[_materials.Length];
    }

    /// <summary>A sphere around <see cref="LocalBounds"/> placed by the object's transform.</summary>
    protected bool BoundsSphere(out Vector3 centre, out float radius)
    {
        var local = LocalBounds;
        centre = Transform.TransformPoint(local.Center);
        var s = Vector3.Abs(Transform.LossyScale);
        radius = local.Extents.Length() * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return true;
    }

    private Material Own(int index)
    {
        EnsureSlots(index + 1);
        if (!_owned[index])
        {
            var source = _materials[index] ?? Material.Default;
            _materials[index] = new Material(source) { Name = source.Name + " (Instance)" };
            _owned[index] = true;
        }
        return _materials[index]!;
    }

    private void EnsureSlots(int count)
    {
        if (_materials.Length >= count) return;
        Array.Resize(ref _materials, count);
        Array.Resize(ref _owned, count);
    }
}
