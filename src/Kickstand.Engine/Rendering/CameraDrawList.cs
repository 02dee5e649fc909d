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
}

/// <summary>What one camera draws, sorted: solid queues nearest first, blended ones farthest first.</summary>
internal sealed class CameraDrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private SortKey[] _keys = new SortKey[256];
    private int[] _order = new int[256];
    private CameraView _view;
    private float _depth;

    public int Count { get; private set; }

    /// <summary>The item drawn <paramref name="index"/>th once sorted.</summary>
    public ref readonly DrawItem this[int index] => ref _items[_order[index]];

    public void Begin(in CameraView view)
    {
        _view = view;
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>
    /// The renderer whose draws come next, by the centre of the sphere it was culled with: its depth orders them,
    /// so that slices of scenery placed in world coordinates under one origin still sort nearest first.
    /// </summary>
    public void BeginRenderer(Vector3 centre) => _depth = _view.DepthOf(centre);

    public void Add(Renderer source, Mesh mesh, int submesh, Material material, in Matrix4x4 model, Texture2D? texture, Color tint)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _order, Count * 2);
        }
        ref var item = ref _items[Count];
        item.Source = source;
        item.Mesh = mesh;
        item.Submesh = submesh;
        item.Material = material;
        item.Model = model;
        item.Texture = texture;
        item.Tint = tint;
        _keys[Count] = new SortKey(material.RenderQueue, material.IsBlended ? -_depth : _depth, Count);
        _order[Count] = Count;
        Count++;
    }

    /// <summary>Sorts by queue, then depth (nearest first, or farthest first when blended), then the order added.</summary>
    public void Sort() => Array.Sort(_keys, _order, 0, Count);

    // Comparable keys let the array sort compare without a comparer object or delegate: nothing is allocated.
    private readonly record struct SortKey(int Queue, float Depth, int Order) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            if (Queue != other.Queue) return Queue.CompareTo(other.Queue);
            int byDepth = Depth.CompareTo(other.Depth);
            return byDepth != 0 ? byDepth : Order.CompareTo(other.Order);
        }
    }
}
