/*
 * Culls and orders the draws of one camera or shadow pass. Collect resets the list and lets the
 * renderers submit themselves; they come back through Add, or through AddInstance followed by
 * AddInstanced, and accepted items end in Keep. Keep fills in the per-draw state and writes a sort
 * key beside the item. Sort then reorders the keys alone, and the indexer reads items through
 * them. The renderer being collected and its reach are held in fields, so Add depends on when it
 * is called.
 */
namespace Varo.Engine.Graphics;

/// <summary>What one camera or one shadow map draws, culled and in order. Renderers fill it.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];
    private readonly List<SortKey> _keys = [];
    private readonly List<MeshInstance> _instances = [];
    private readonly FrameLighting _lighting;
    private Frustum _frustum;
    private Renderer? _renderer;
    private float _reach;

    internal DrawList(FrameLighting lighting, bool isShadowPass)
    {
        _lighting = lighting;
        IsShadowPass = isShadowPass;
    }

    /// <summary>The camera's view, in a shadow pass too, so that both pick the same detail.</summary>
    public View View { get; private set; }

    public bool IsShadowPass { get; }

    public int Count => _keys.Count;

    public int Triangles { get; private set; }

    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    internal int InstanceCount => _instances.Count;

    /// <summary>
    /// The index is a place in the drawing order, not in the order of adding. The reference points
    /// into the list's storage, so don't hold it while items are added.
    /// </summary>
    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(_items)[_keys[index].Index];

    /// <summary>Takes an item unless it is empty or out of sight.</summary>
    public void Add(in DrawItem item)
    {
        Material material = item.Material;
        if (item.Range.Count == 0 || !Accepts(material))
        {
            return;
        }

        // These skip the distance and frustum tests, because the position of their mesh says
        // nothing about where they show.
        if (material.ScreenSpace || material.Queue < RenderQueue.Backdrop)
        {
            Keep(item, sortDistance: 0f, nearest: 0f, farthest: 0f, nearPointLight: false);
            return;
        }

        Bounds box = item.Mesh.Bounds.Transformed(item.LocalToWorld);
        float nearest = box.NearestDistance(View.Position);
        if (nearest < Reach(material) && Sees(box))
        {
            bool isBlended = material.Blend != BlendMode.Opaque;
            // Blended items sort by one point, opaque ones by the nearest point of their box.
            float sortDistance = isBlended ? Vector3.Distance(item.SortPoint ?? box.Centre, View.Position) : nearest;
            Keep(item, sortDistance, nearest, box.FarthestDistance(View.Position), _lighting.Touches(box));
        }
    }

    /// <summary>Takes an item for the instances added since <paramref name="first"/>, which lie between two distances.</summary>
    internal void AddInstanced(DrawItem item, int first, float nearest, float farthest)
    {
        // When no instance was added since the caller noted its starting index, there is nothing
        // to draw and no item is kept.
        if (_instances.Count > first)
        {
            item.Instances = new IndexRange(first, _instances.Count - first);
            Keep(item, nearest, nearest, farthest, nearPointLight: _lighting.PointCount > 0 && nearest == 0f);
        }
    }

    internal void AddInstance(in MeshInstance instance) => _instances.Add(instance);

    /// <summary>
    /// A shadow pass takes opaque world geometry and leaves out blended, backdrop, sky and
    /// screen-space materials.
    /// </summary>
    internal bool Accepts(Material material) =>
        !IsShadowPass || (material.Blend == BlendMode.Opaque && material.Queue >= RenderQueue.Opaque && !material.ScreenSpace);

    /// <summary>
    /// Sky and backdrop materials are exempt from the cull distance, which would otherwise remove
    /// them for being far away.
    /// </summary>
    internal float Reach(Material material) => material.Queue < RenderQueue.Opaque ? float.PositiveInfinity : _reach;

    internal bool Sees(in Bounds box) => _frustum.Touches(box);

    /// <summary>Asks every renderer on the camera's layers for what lies inside a projection.</summary>
    internal void Collect(Camera camera, in View view, in Matrix4x4 offsetToClip)
    {
        _items.Clear();
        _keys.Clear();
        _instances.Clear();
        Triangles = 0;
        View = view;
        // Distances are still measured from the camera's position in a shadow pass; only the
        // projection differs.
        _frustum = new Frustum(view.Position, offsetToClip);

        // Renderers that cast no shadow are missing from shadow passes, and those that only cast
        // one are missing from the camera's picture.
        ShadowCasting skipped = IsShadowPass ? ShadowCasting.Off : ShadowCasting.ShadowsOnly;
        for (int i = 0; i < Renderer.Active.Count; i++)
        {
            _renderer = Renderer.Active[i];
            int layer = _renderer.Owner.Layer;
            if (_renderer.Shadows != skipped && camera.CullingMask.Has(layer))
            {
                _reach = camera.CullDistance(layer);
                _renderer.Submit(this);
            }
        }

        // Items added after this, such as the sky, must not inherit the last renderer's properties
        // or sorting order.
        _renderer = null;
    }

    internal void Sort() => _keys.Sort();

    private void Keep(DrawItem item, float sortDistance, float nearest, float farthest, bool nearPointLight)
    {
        Material material = item.Material;
        // Properties set on the item itself win over the renderer's.
        item.Properties ??= _renderer?.Properties;
        item.Pass = IsShadowPass ? DrawPass.Solid : PassOf(material, farthest);
        item.Cull = IsShadowPass && _renderer?.Shadows == ShadowCasting.TwoSided ? CullMode.None : material.Cull;
        item.NearPointLight = nearPointLight;
        item.InShadowRange = nearest < _lighting.ShadowDistance && material.Queue >= RenderQueue.Opaque;

        bool isBlended = material.Blend != BlendMode.Opaque;
        bool onLaterLayer = _renderer is not null && _renderer.SortingLayer != Renderer.DEFAULT_SORTING_LAYER;
        // The negated distance puts far blended items first: at 5 and 20 metres the keys are -5
        // and -20, so the one at 20 is drawn first. Opaque items ignore sorting layer and order
        // and go from near to far.
        _keys.Add(isBlended
            ? new SortKey(item.Pass, material.Queue, onLaterLayer, _renderer?.SortingOrder ?? 0, -sortDistance, _items.Count)
            : new SortKey(item.Pass, material.Queue, false, 0, sortDistance, _items.Count));
        _items.Add(item);
        Triangles += item.Triangles;
    }

    /// <summary>
    /// The first matching case wins, so the queue limits must stay in rising order. An opaque item
    /// counts as solid only if its farthest point lies before the start of the dissolve: with a
    /// start of 1200, a box from 1100 to 1300 is dissolving.
    /// </summary>
    private DrawPass PassOf(Material material, float farthest) => (material.Queue, material.Blend == BlendMode.Opaque) switch
    {
        ( < RenderQueue.Backdrop, _) => DrawPass.Sky,
        ( < RenderQueue.Opaque, true) => DrawPass.Backdrop,
        ( < RenderQueue.Opaque, false) => DrawPass.BlendedBackdrop,
        ( < RenderQueue.Transparent, true) => farthest < View.DissolveStart ? DrawPass.Solid : DrawPass.Dissolving,
        _ => DrawPass.Blended,
    };

    private readonly record struct SortKey(DrawPass Pass, int Queue, bool OnLaterLayer, int Order, float Distance, int Index)
        : IComparable<SortKey>
    {
        /// <summary>
        /// The fields are compared from left to right. The index comes last, so equal items keep
        /// the order of adding although List.Sort is not stable.
        /// </summary>
        public int CompareTo(SortKey other) => ((int)Pass, Queue, OnLaterLayer, Order, Distance, Index)
            .CompareTo(((int)other.Pass, other.Queue, other.OnLaterLayer, other.Order, other.Distance, other.Index));
    }
}
