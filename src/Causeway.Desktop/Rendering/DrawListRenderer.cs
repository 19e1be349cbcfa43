using System.Runtime.InteropServices;
using Causeway.Engine.Graphics;
using Causeway.Engine.Maths;
using Microsoft.Xna.Framework.Graphics;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Size = System.Drawing.Size;

namespace Causeway.Desktop.Rendering;

/// <summary>
/// Draws the engine's list with one upload of vertices and one call for each batch. Without a GPU a frame costs what
/// it fills, and two thirds of that is ground and roads, so the <see cref="StillPart"/> is drawn once and then copied.
/// </summary>
/// <param name="fastPath">Where given, the textures are those that it stores.</param>
internal sealed class DrawListRenderer(GraphicsDevice device, TextureStore textures, FastPath? fastPath = null)
    : IDisposable
{
    private readonly FrameCopier? _copier = FrameCopier.Open();
    private readonly PartPresenter? _presenter = PartPresenter.Open();
    private readonly List<Quad> _backdropSeen = [];
    private readonly List<DrawList.Batch> _backdropSeenBatches = [];
    private RenderTarget2D? _backdrop;
    private bool _isBackdropDrawn;
    private const int FewestQuads = 2048;

    private static readonly int[] TrianglesOfAQuad = [0, 1, 2, 0, 2, 3];

    private readonly VertexDeclaration _vertexFormat = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)
    );

    // Blending two mip levels blurs, and doubles the cost without a GPU. The bias takes the sharper of the two
    // until it is all but twice too fine, which is as much as a linear filter averages without shimmering.
    public static readonly SamplerState Sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        MipMapLevelOfDetailBias = -0.4f,
        MaxMipLevel = MipChain.LastLevel,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
    };

    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteEffect _effect = new(device);
    private readonly Texture2D _black = Black(device);
    private readonly StillPart _still = new();
    private readonly ShownPicture _shown = new();
    private readonly Underlays _underlays = new();
    private readonly Overlays _overlays = new();
    private readonly Texture2D _clear = Clear(device);
    private readonly List<Rectangle> _unhidden = new(ShownPicture.MostAreas);
    private readonly Occluders _occluders = new();
    private readonly Func<Causeway.Engine.Graphics.Texture, OpaqueTexels[]> _opacity = textures.Opacity;

    // The list last looked at for changes, whose occluders and shades are found when first needed, and the halvings it
    // is drawn from where the fast path draws it.
    private DrawList? _looked;
    private bool _areOccludersFound;
    private bool _areShadesFound;
    private sbyte[] _lookedLevels = [];
    private ShownPicture.LetThrough? _letThrough;

    // Holds the underlays' pictures, each in its place.
    private RenderTarget2D? _under;

    // Holds the overlays' pictures, each in its place.
    private RenderTarget2D? _over;

    /// <summary>The share of the picture up to which drawing only what changed, then copying it all, beats drawing it all.</summary>
    private const float LargestRepair = 0.25f;

    /// <summary>The same share where only what changed is put in the window, and nothing else is copied.</summary>
    private const float LargestPartShown = ShownPicture.LargestShare;

    private RenderTarget2D? _kept;

    // Where parts cannot be shown alone, holds the last picture while only small parts of it change, so that the rest
    // need not be drawn again.
    private RenderTarget2D? _canvas;
    private bool _isCanvasWhole;

    // Where parts can be shown without a swap, the back buffer keeps the last picture once it has been drawn whole.
    private bool _isBackBufferWhole;

    // The window and viewport for which the last look found the list changed, until it is drawn.
    private (Size, Rect)? _found;
    private int _keptQuads;
    private Vertex[] _vertices = [];

    // For each quad uploaded, the level of its texture that it is drawn from (see FastPath).
    private sbyte[] _levels = [];
    private DynamicVertexBuffer? _vertexBuffer;
    private IndexBuffer? _indexBuffer;

    /// <summary>
    /// True if the window already shows what <see cref="Draw"/> would draw: nothing changed, or only where it cannot
    /// be seen. Otherwise the draw that follows, of the same list, takes the changes found here. Since nothing is
    /// drawn then, the list is not remembered, and what changed unseen is found again in the next.
    /// </summary>
    public bool Shows(DrawList list, Size window, Rect viewport)
    {
        // A frame that is not drawn must not hold up the pictures that a scene waits for.
        textures.Refresh();
        var changes = Changes(list, window, viewport);
        var shows = changes.IsEmpty || IsSmall(changes, viewport) && Unhidden(list, changes).IsEmpty;
        _found = shows ? null : (window, viewport);
        return shows;
    }

    /// <summary>Whether changes are few enough to be mended where they are, rather than drawn whole.</summary>
    private bool IsSmall(ReadOnlySpan<Rectangle> changes, Rect viewport)
    {
        var area = ToPixels(viewport.Min, viewport.Max);
        return Area(changes) < area.Width * area.Height * (_presenter is null ? LargestRepair : LargestPartShown);
    }

    /// <summary>
    /// True if the last <see cref="Draw"/> already put its picture in the window, by showing only the parts that
    /// changed, so that the back buffer must not be swapped in.
    /// </summary>
    public bool IsShown { get; private set; }

    /// <summary>The window may have lost its picture, so the next one is drawn whatever it shows.</summary>
    public void Forget()
    {
        _found = null;
        _shown.Forget();
    }

    /// <param name="viewport">The picture's place in the window; the rest is black.</param>
    public void Draw(DrawList list, Size window, Rect viewport)
    {
        DrawFrame(list, window, viewport);
        fastPath?.Finish();
    }

    private void DrawFrame(DrawList list, Size window, Rect viewport)
    {
        textures.Refresh();
        IsShown = false;
        var changes = _found == (window, viewport) ? _shown.LastChanges : Changes(list, window, viewport);
        _found = null;
        _underlays.Follow(_shown.LastChangedQuads, _shown.KnownUpTo, changes);
        _still.Watch(list.Quads, list.Batches);
        var area = ToPixels(viewport.Min, viewport.Max);
        var hasBackdrop = KeepBackdrop(list);
        Upload(list.Quads, list.Batches, viewport.Size, shownFrom: _still.Count);
        KeepStillPart(list, area);

        var isSmall = IsSmall(changes, viewport);
        if (isSmall)
            changes = Unhidden(list, changes);
        else
            _overlays.Clear();
        Span<int> froms = stackalloc int[isSmall ? changes.Length : 0];
        for (var i = 0; i < froms.Length; i++)
            froms[i] = _shown.ChangedUpTo(changes[i]);
        _overlays.Follow(isSmall ? changes : [], froms);

        // A battle, drawn whole, keeps no underlays, and their picture is not kept for nothing. Only a frame drawn
        // whole lets it go: MonoGame deletes what is disposed once a frame is swapped, which a frame shown in parts is
        // not, so a menu whose areas end and begin again would pile up pictures.
        if (!isSmall && _underlays.Count == 0 && _under is { } unused)
        {
            unused.Dispose();
            _under = null;
        }

        // Nor does it keep overlays.
        if (_overlays.Count == 0 && _over is { } bare)
        {
            bare.Dispose();
            _over = null;
        }
        if (isSmall && _presenter is null)
            Repair(list, area, changes);
        else
            _isCanvasWhole = false;
        _shown.Remember(list.Quads, list.Batches, window, viewport);

        // MonoGame measures from the bottom of what it believes the window to be, and learns of a new size late.
        var surface = device.PresentationParameters;
        (surface.BackBufferWidth, surface.BackBufferHeight) = (window.Width, window.Height);
        device.Viewport = new Viewport(0, 0, window.Width, window.Height);
        if (isSmall && _presenter is { } presenter)
        {
            if (_isBackBufferWhole)
                ShowParts(presenter, list, changes, area, window);
            else
            {
                Begin(area);
                DrawInWindow(list, area, viewport, window, hasBackdrop);
                presenter.Show([new Rectangle(0, 0, window.Width, window.Height)], window.Height);
                _isBackBufferWhole = true;
            }
            IsShown = true;
            return;
        }

        // The host swaps this picture in, after which the back buffer holds nothing known.
        _isBackBufferWhole = false;
        Begin(area);
        if (isSmall)
            CopyToWindow(_canvas!, area, list, window);
        else
            DrawInWindow(list, area, viewport, window, hasBackdrop);
    }

    /// <summary>
    /// Where the list would change the picture, and the list looked at for the quads that hide or shade what lies under
    /// them, which are found when first asked about.
    /// </summary>
    private ReadOnlySpan<Rectangle> Changes(DrawList list, Size window, Rect viewport)
    {
        (_looked, _areOccludersFound, _areShadesFound) = (list, false, false);
        return _shown.Changes(list.Quads, list.Batches, window, viewport, _letThrough ??= LetThrough);
    }

    private float LetThrough(Rectangle area, int after)
    {
        if (!_areShadesFound && _looked is { } list)
        {
            _occluders.FindShades(list.Quads, list.Batches, isByLevel: fastPath is not null, _opacity);
            _areShadesFound = true;
        }
        return _occluders.LetThrough(area, after);
    }

    private void FindOccluders()
    {
        if (_areOccludersFound || _looked is not { } list)
            return;
        var levels = Span<sbyte>.Empty;
        if (fastPath is not null)
        {
            if (_lookedLevels.Length < list.Quads.Length)
                _lookedLevels = new sbyte[list.Quads.Length * 2];
            levels = _lookedLevels.AsSpan(0, list.Quads.Length);
            FastPath.Mark(list.Quads, list.Batches, levels);
        }
        _occluders.Find(list.Quads, list.Batches, levels, _opacity);
        _areOccludersFound = true;
    }

    private static long Area(ReadOnlySpan<Rectangle> parts)
    {
        var area = 0L;
        foreach (var part in parts)
            area += (long)part.Width * part.Height;
        return area;
    }

    /// <summary>
    /// The parts that changed, but for those that an opaque quad hides, where nothing drawn from it on has changed: a
    /// road's arrows that move under the pause menu cost nothing there.
    /// </summary>
    private ReadOnlySpan<Rectangle> Unhidden(DrawList list, ReadOnlySpan<Rectangle> parts)
    {
        _unhidden.Clear();
        if (parts.IsEmpty)
            return parts;
        FindOccluders();
        foreach (var part in parts)
        {
            if (!_occluders.Hide(part, _shown.ChangedUpTo(part)))
                _unhidden.Add(part);
        }
        return CollectionsMarshal.AsSpan(_unhidden);
    }

    /// <summary>Draws the whole picture into the back buffer, from the copies of what has not changed.</summary>
    private void DrawInWindow(DrawList list, Rectangle area, Rect viewport, Size window, bool hasBackdrop)
    {
        if (hasBackdrop && _keptQuads < list.BackdropQuads)
        {
            var corner = list.BackdropCorner;
            _copier!.Copy(_backdrop!, new Point((int)corner.X, (int)corner.Y), area, window.Height);
            Draw(list, list.BackdropQuads, list.Quads.Length, viewport.Min);
        }
        else
        {
            if (_keptQuads > 0)
                CopyToWindow(_kept!, area, list, window);
            Draw(list, _keptQuads, list.Quads.Length, viewport.Min);
        }
    }

    /// <summary>
    /// Draws the backdrop into its own picture once it has stayed the same for a frame, so that while the camera pans
    /// the ground is copied from there. A zoom changes it in every frame, and those frames draw it as they go.
    /// </summary>
    /// <returns>True while the picture holds the list's backdrop.</returns>
    private bool KeepBackdrop(DrawList list)
    {
        var backdrop = list.Backdrop;
        if (_copier is null || list.BackdropQuads == 0)
            return false;

        var seen = CollectionsMarshal.AsSpan(_backdropSeen);
        var isSame =
            MemoryMarshal.AsBytes(backdrop.Quads).SequenceEqual(MemoryMarshal.AsBytes(seen))
            && backdrop.Batches.SequenceEqual(CollectionsMarshal.AsSpan(_backdropSeenBatches));
        if (!isSame)
        {
            _backdropSeen.Clear();
            _backdropSeen.AddRange(backdrop.Quads);
            _backdropSeenBatches.Clear();
            _backdropSeenBatches.AddRange(backdrop.Batches);
            return _isBackdropDrawn = false;
        }
        if (_isBackdropDrawn)
            return true;

        var size = ToPixels(Vector2.Zero, list.BackdropSize);
        if (_backdrop?.Bounds.Size != size.Size)
        {
            _backdrop?.Dispose();
            _backdrop = Stored(new RenderTarget2D(device, size.Width, size.Height));
        }
        Upload(backdrop.Quads, backdrop.Batches, list.BackdropSize);
        device.SetRenderTarget(_backdrop);
        Begin(_backdrop.Bounds);
        Draw(backdrop, 0, backdrop.Quads.Length, Vector2.Zero);
        device.SetRenderTarget(null);
        return _isBackdropDrawn = true;
    }

    public void Dispose()
    {
        textures.Dispose();
        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
        _kept?.Dispose();
        _canvas?.Dispose();
        _under?.Dispose();
        _over?.Dispose();
        _backdrop?.Dispose();
        _copier?.Dispose();
        fastPath?.Dispose();
        _effect.Dispose();
        _black.Dispose();
        _clear.Dispose();
    }

    /// <summary>Draws the picture over what the target shows: the still part's copy, then the rest.</summary>
    private void DrawWhole(DrawList list, Rectangle area, Vector2 origin)
    {
        if (_keptQuads > 0)
            Copy(_kept!, area, list);
        Draw(list, _keptQuads, list.Quads.Length, origin);
    }

    /// <summary>
    /// Draws the parts that changed anew in the back buffer, which holds the last picture since nothing was swapped,
    /// and puts only them in the window.
    /// </summary>
    private void ShowParts(
        PartPresenter presenter,
        DrawList list,
        ReadOnlySpan<Rectangle> changes,
        Rectangle area,
        Size window
    )
    {
        Mend(list, changes, area, target: null);
        Span<Rectangle> parts = stackalloc Rectangle[changes.Length];
        for (var i = 0; i < changes.Length; i++)
            parts[i] = changes[i] with { X = changes[i].X + area.X, Y = changes[i].Y + area.Y };
        presenter.Show(parts, window.Height);
    }

    private void CopyToWindow(RenderTarget2D picture, Rectangle area, DrawList list, Size window)
    {
        if (_copier is { } copier)
            copier.Copy(picture, area, window.Height);
        else
            Copy(picture, area, list);
    }

    private void Copy(RenderTarget2D picture, Rectangle area, DrawList list)
    {
        (device.BlendState, device.SamplerStates[0]) = (BlendState.Opaque, SamplerState.PointClamp);
        Draw(picture, area, first: list.Quads.Length, count: 1);
    }

    /// <summary>Brings the canvas up to date, drawing anew only where the picture changed once it holds it all.</summary>
    private void Repair(DrawList list, Rectangle area, ReadOnlySpan<Rectangle> changes)
    {
        if (_canvas?.Bounds.Size != area.Size)
        {
            _canvas?.Dispose();
            (_canvas, _isCanvasWhole) = (Kept(area.Width, area.Height), false);
        }

        device.SetRenderTarget(_canvas);
        if (!_isCanvasWhole)
        {
            Begin(_canvas.Bounds);
            DrawWhole(list, _canvas.Bounds, Vector2.Zero);
            _isCanvasWhole = true;
        }
        else
            Mend(list, changes, _canvas.Bounds, _canvas);
        device.SetRenderTarget(null);
    }

    /// <summary>
    /// Draws anew only the parts of the picture that changed, on a target that holds the last. Every pixel there is
    /// cleared and drawn from the back as a whole frame would draw it, so the target ends the same as if it had been.
    /// </summary>
    /// <param name="picture">Where the picture lies on the target.</param>
    /// <param name="target">What is drawn on: null for the back buffer.</param>
    private void Mend(DrawList list, ReadOnlySpan<Rectangle> changes, Rectangle picture, RenderTarget2D? target)
    {
        var isDrawnElsewhere = KeepUnderlays(list, changes, picture.Size);
        isDrawnElsewhere |= KeepOverlays(list, changes, picture.Size);
        if (isDrawnElsewhere)
            device.SetRenderTarget(target);
        Begin(picture, clears: false);
        foreach (var part in changes)
        {
            var place = part with { X = part.X + picture.X, Y = part.Y + picture.Y };

            // MonoGame's clear wipes the whole target whatever the viewport, so the part is covered by the quad
            // that covers the picture, kept to the part by the scissor: in what lies under the part where that is
            // kept, else in the still part's copy where there is one, since that is what its quads draw over
            // black, and in black where there is not.
            var (under, first) = _underlays.Under(part, _shown.LastChangedQuads) is { } area
                ? (_under!, area.First)
                : (_keptQuads > 0 ? _kept! : _black, _keptQuads);
            (device.BlendState, device.SamplerStates[0]) = (BlendState.Opaque, SamplerState.PointClamp);
            Draw(under, place, first: list.Quads.Length, count: 1);

            // Where the quads over the last that changes are kept, their picture is drawn over the rest.
            var over = Math.Max(first, _shown.ChangedUpTo(part));
            var isOver = _overlays.Holds(part, over, list.Quads, list.Batches);
            Draw(list, first, isOver ? over : list.Quads.Length, new Vector2(picture.X, picture.Y), place);
            if (isOver)
            {
                (device.BlendState, device.SamplerStates[0]) = (BlendState.AlphaBlend, SamplerState.PointClamp);
                Draw(_over!, place, first: list.Quads.Length, count: 1);
            }
        }
    }

    /// <summary>
    /// Draws, for the parts that changed where they changed in the last frame too, what the quads over the last that
    /// changes there draw, once, into the picture of overlays: on a clear picture, so that it keeps how much of what
    /// lies under them they let through.
    /// </summary>
    /// <returns>True if it drew, so that the target must be set again.</returns>
    private bool KeepOverlays(DrawList list, ReadOnlySpan<Rectangle> changes, Point size)
    {
        if (IsDropped(ref _over, size))
            _overlays.Clear();

        var isDrawing = false;
        foreach (var part in changes)
        {
            var from = _shown.ChangedUpTo(part);
            if (!_overlays.WorthKeeping(part, from, list.Quads, list.Batches))
                continue;
            if (!isDrawing)
            {
                DrawOn(ref _over, size);
                isDrawing = true;
            }
            (device.BlendState, device.SamplerStates[0]) = (BlendState.Opaque, SamplerState.PointClamp);
            Draw(_clear, part, first: list.Quads.Length, count: 1);
            Draw(list, from, list.Quads.Length, Vector2.Zero, part);
            _overlays.Keep(part, from, list.Quads, list.Batches);
        }
        return isDrawing;
    }

    /// <summary>
    /// Draws, for the parts that changed where they changed in the last frame too, what the quads under the first that
    /// changes there draw, once, into the picture of underlays.
    /// </summary>
    /// <returns>True if it drew, so that the target must be set again.</returns>
    private bool KeepUnderlays(DrawList list, ReadOnlySpan<Rectangle> changes, Point size)
    {
        if (IsDropped(ref _under, size))
            _underlays.Clear();

        var isDrawing = false;
        foreach (var part in changes)
        {
            if (_underlays.WorthKeeping(part, _shown.LastChangedQuads, list.Quads, _keptQuads) is not { } first)
                continue;
            if (!isDrawing)
            {
                DrawOn(ref _under, size);
                isDrawing = true;
            }
            (device.BlendState, device.SamplerStates[0]) = (BlendState.Opaque, SamplerState.PointClamp);
            Draw(_keptQuads > 0 ? _kept! : _black, part, first: list.Quads.Length, count: 1);
            Draw(list, _keptQuads, first, Vector2.Zero, part);
            _underlays.Keep(new Underlays.Area(part, first));
        }
        return isDrawing;
    }

    /// <summary>Drops a picture of kept areas that is not the size of the picture any more.</summary>
    /// <returns>True if it did, so that the areas must be forgotten.</returns>
    private static bool IsDropped(ref RenderTarget2D? areas, Point size)
    {
        if (areas is not { } picture || picture.Bounds.Size == size)
            return false;
        picture.Dispose();
        areas = null;
        return true;
    }

    /// <summary>Starts to draw on a picture of kept areas, made the picture's size when first needed.</summary>
    private void DrawOn(ref RenderTarget2D? areas, Point size)
    {
        areas ??= Kept(size.X, size.Y);
        device.SetRenderTarget(areas);
        Begin(areas.Bounds, clears: false);
    }

    private static Texture2D Black(GraphicsDevice device) => OneTexel(device, Microsoft.Xna.Framework.Color.Black);

    private static Texture2D Clear(GraphicsDevice device) =>
        OneTexel(device, Microsoft.Xna.Framework.Color.Transparent);

    private static Texture2D OneTexel(GraphicsDevice device, Microsoft.Xna.Framework.Color color)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([color]);
        return texture;
    }

    /// <summary>A picture that keeps what it holds when it is drawn on again.</summary>
    private RenderTarget2D Kept(int width, int height) =>
        Stored(
            new(
                device,
                width,
                height,
                false,
                SurfaceFormat.Color,
                DepthFormat.None,
                0,
                RenderTargetUsage.PreserveContents
            )
        );

    /// <summary>A picture drawn into is kept as the textures are, so that it is copied on the fast path too.</summary>
    private RenderTarget2D Stored(RenderTarget2D picture)
    {
        fastPath?.Store(picture, 0, picture.Width, picture.Height);
        return picture;
    }

    /// <summary>The pixels of an area, each of its corners rounded to the nearest corner of a pixel.</summary>
    internal static Rectangle ToPixels(Vector2 min, Vector2 max)
    {
        var (corner, size) = (Vector2.Round(min), Vector2.Round(max) - Vector2.Round(min));
        return new Rectangle((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>
    /// Brings the still part's picture up to date: drawn anew where fewer quads are still than it holds, and grown by the
    /// quads that have become still where they are worth it.
    /// </summary>
    private void KeepStillPart(DrawList list, Rectangle area)
    {
        if (_kept?.Bounds.Size != area.Size)
        {
            _kept?.Dispose();
            (_kept, _keptQuads) = (Kept(area.Width, area.Height), 0);
        }

        var (before, still) = (_keptQuads, _still.Count);
        if (still == before || still > before && !IsWorthKeeping(list.Quads[before..still], area))
            return;

        _keptQuads = still;
        if (still == 0)
            return;
        device.SetRenderTarget(_kept);
        var isGrowing = still > before && before > 0;
        Begin(_kept.Bounds, clears: !isGrowing);
        Draw(list, isGrowing ? before : 0, still, Vector2.Zero);
        device.SetRenderTarget(null);
    }

    /// <summary>
    /// Whether quads that have become still cover enough of the picture to be kept. A glow that rests at its brightest
    /// for a moment is not, since the picture would have to be drawn anew without it soon after.
    /// </summary>
    private static bool IsWorthKeeping(ReadOnlySpan<Quad> quads, Rectangle area)
    {
        var (covered, enough) = (0L, (long)area.Width * area.Height * WorthKeeping);
        var picture = new Rectangle(0, 0, area.Width, area.Height);
        foreach (ref readonly var quad in quads)
        {
            var min = Vector2.Min(
                Vector2.Min(quad.A.Position, quad.B.Position),
                Vector2.Min(quad.C.Position, quad.D.Position)
            );
            var max = Vector2.Max(
                Vector2.Max(quad.A.Position, quad.B.Position),
                Vector2.Max(quad.C.Position, quad.D.Position)
            );
            var bounds = Rectangle.Intersect(
                new Rectangle((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y)),
                picture
            );
            covered += (long)bounds.Width * bounds.Height;
            if (covered >= enough)
                return true;
        }
        return false;
    }

    /// <summary>The share of the picture that quads must cover to be worth keeping with the still part.</summary>
    private const float WorthKeeping = 0.25f;

    private void Begin(Rectangle area, bool clears = true)
    {
        if (clears)
            device.Clear(ClearOptions.Target, Microsoft.Xna.Framework.Color.Black, 0, 0);
        device.Viewport = new Viewport(area);
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _clipped;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>Draws the quads from one index up to, not including, another, within the area if one is given.</summary>
    private void Draw(DrawList list, int from, int to, Vector2 origin, Rectangle? within = null)
    {
        (device.BlendState, device.SamplerStates[0]) = (BlendState.AlphaBlend, Sampler);
        foreach (var batch in list.Batches)
        {
            var (first, end) = (Math.Max(batch.First, from), Math.Min(batch.First + batch.Count, to));
            var clip = ToPixels(origin + batch.Clip.Min, origin + batch.Clip.Max);
            if (within is { } area)
            {
                clip = Rectangle.Intersect(clip, area);
                (first, end) = Touching(list.Quads, clip, origin, first, end);
            }
            if (end > first && clip is { Width: > 0, Height: > 0 })
                Draw(textures.Levels(batch.Texture), clip, first, end - first);
        }
    }

    /// <summary>
    /// Narrows a run of quads to those from the first to the last that reach into the area, which is given in the
    /// window's pixels where the quads are placed from the picture's corner.
    /// </summary>
    private static (int, int) Touching(ReadOnlySpan<Quad> quads, Rectangle area, Vector2 corner, int first, int end)
    {
        var reach = new Rect(area.X - corner.X, area.Y - corner.Y, area.Width, area.Height);
        while (first < end && !quads[first].Touches(reach))
            first++;
        while (end > first && !quads[end - 1].Touches(reach))
            end--;
        return (first, end);
    }

    private void Draw(Texture2D texture, Rectangle clip, int first, int count) =>
        Draw(new ReadOnlySpan<Texture2D>(in texture), clip, first, count);

    /// <param name="levels">The texture, and the halvings that the fast path may draw from.</param>
    private void Draw(ReadOnlySpan<Texture2D> levels, Rectangle clip, int first, int count)
    {
        device.ScissorRectangle = clip;
        if (fastPath is null)
        {
            device.Textures[0] = levels[0];
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, first * 6, count * 2);
        }
        else
            fastPath.Draw(device, levels, _levels.AsSpan(first, count), first);
    }

    /// <summary>Uploads the quads and after them one more, which covers the picture.</summary>
    /// <param name="shownFrom">
    /// From where quads whose changes of colour were put off are drawn as the window shows them; the still part's
    /// picture is drawn from the list as it is.
    /// </param>
    private void Upload(
        ReadOnlySpan<Quad> quads,
        ReadOnlySpan<DrawList.Batch> batches,
        Vector2 size,
        int shownFrom = int.MaxValue
    )
    {
        var count = quads.Length + 1;
        if (count * 4 > _vertices.Length)
            MakeRoomFor(Math.Max(FewestQuads, count * 2));
        if (fastPath is not null)
        {
            FastPath.Mark(quads, batches, _levels);

            // The quad that covers the picture copies it pixel for pixel, as its own sampler state says.
            _levels[quads.Length] = FastPath.OwnSampler;
        }

        var room = MemoryMarshal.Cast<Vertex, Quad>(_vertices.AsSpan());
        quads.CopyTo(room);
        if (shownFrom < quads.Length)
            _shown.AsShown(room[..quads.Length], shownFrom);
        room[quads.Length] = Quad.Of(
            default,
            size with
            {
                Y = 0,
            },
            size,
            size with
            {
                X = 0,
            },
            new(0, 0, 1, 1),
            uint.MaxValue
        );
        _vertexBuffer!.SetData(_vertices, 0, count * 4, SetDataOptions.Discard);
        device.SetVertexBuffer(_vertexBuffer);
        device.Indices = _indexBuffer;
    }

    private void MakeRoomFor(int quads)
    {
        var indices = new int[quads * 6];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + TrianglesOfAQuad[i % 6];

        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
        _vertices = new Vertex[quads * 4];
        _levels = new sbyte[quads];
        _vertexBuffer = new DynamicVertexBuffer(device, _vertexFormat, _vertices.Length, BufferUsage.WriteOnly);
        _indexBuffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        _indexBuffer.SetData(indices);
    }
}
