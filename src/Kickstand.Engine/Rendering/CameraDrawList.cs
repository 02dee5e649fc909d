using System.Numerics;

namespace Kickstand.Engine;

/// <summary>One mesh part to draw with one material.</summary>
internal struct DrawItem
{
    public Renderer Source;
    public Mesh Mesh;
    public int Submesh;
    public Material Material;
    public Matrix4x4 Model;
    /// <summary>Replaces the material's main texture (glyph atlases, billboard pictures).</summary>
    public Texture2D? Texture;
    /// <summary>Multiplies the material colour.</summary>
    public Color Tint;
    public float Depth;
    public int Order;
}

/// <summary>What one camera draws, sorted: solid queues nearest first, blended ones farthest first.</summary>
internal sealed class CameraDrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private CameraView _view;

    public int Count { get; private set; }

    public ref readonly DrawItem this[int index] => ref _items[index];

    public void Begin(in CameraView view)
    {
        _view = view;
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Add(Renderer source, Mesh mesh, int submesh, Material material, in Matrix4x4 model, Texture2D? texture, Color tint)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        ref var item = ref _items[Count];
        item.Source = source;
        item.Mesh = mesh;
        item.Submesh = submesh;
        item.Material = material;
        item.Model = model;
        item.Texture = texture;
        item.Tint = tint;
        item.Depth = _view.DepthOf(model.Translation);
        item.Order = Count;
        Count++;
    }

    public void Sort() => _items.AsSpan(0, Count).Sort(new DrawOrder());

    private readonly struct DrawOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            int qa = a.Material.RenderQueue, qb = b.Material.RenderQueue;
            if (qa != qb) return qa.CompareTo(qb);
            int byDepth = a.Material.IsBlended ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        }
    }
}
