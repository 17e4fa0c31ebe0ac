using System.Numerics;
using System.Runtime.InteropServices;
using CaseShop.Engine;

namespace AdvancedMobilePaint;

/// The paint canvas of a decoration: keeps the picture as RGBA bytes, shows them through a texture of its own, turns
/// the pointer (or a tool's tip) into disc stamps each frame, and measures how much of it matches a target picture.
public sealed class AdvancedMobilePaint : Behaviour
{
    /// Matching pixels that complete a picture; also the divisor of the progress, whatever the picture's size.
    public const int MatchesToComplete = 160000;

    /// A canvas turned further than this about the vertical axis shows its back, so left and right swap.
    private const float MirrorAngle = 170f;
    private const string MaskTextureProperty = "_MaskTex";
    private const string MaskMaterialWarning = "CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling ";

    public bool drawEnabled;
    public BrushProperties brushMode = BrushProperties.Default;
    public int paintLayerMask = PhysicsWorld.AllLayers;
    public bool createCanvasMesh;
    public bool connectBrushStokes = true;
    public Color32 paintColor = new(255, 0, 0, 255);
    public int brushSize = 24;
    public bool useAdditiveColors = true;
    public float brushAlphaStrength = 0.5f;
    public DrawMode drawMode = DrawMode.CustomBrush;
    public bool useLockArea;
    public bool canDrawOnBlack = true;
    public string targetTexture = MeshRenderer.MainTexture;
    public FilterMode filterMode = FilterMode.Point;
    public Color32 clearColor = new(255, 255, 255, 255);
    public bool useMaskImage;
    public bool useMaskLayerOnly;
    public Texture2D? maskTex;
    /// The pattern, column by column: texel (tx, ty) at byte (tx × width + ty) × 4. Replace the array to change it.
    public byte[]? patternBrushBytes;
    public int customPatternWidth;
    public int customPatternHeight;
    public byte[]? pixels;
    public byte[]? clearPixels;
    public Texture2D? tex;
    public int texWidth;
    public int texHeight;
    public bool wentOutside;
    public bool usingClearingImage;
    public Vector2 pixelUV;
    public Vector2 pixelUVOld;
    public bool textureNeedsUpdate;
    public SceneObject? raySource;
    public bool useAlternativeRay;
    /// The multi-finger variant is not part of this game: while on, nothing is painted.
    public bool multitouchEnabled;
    /// With the lock area on, a pixel is written only where this mask's byte at the pixel's byte index is 1.
    public byte[]? lockMaskPixels;

    private PatternTexels? patternRows;
    private Texture2D? readPattern;
    private int readPatternVersion;
    private DiscShape? disc;
    private RectInt changed;
    /// Where the held tool's stroke was last painted; none before its first point and after it ended.
    private Vector2? strokeEnd;
    /// The lock mask last filled from the picture of set-up.
    private byte[]? shapeMask;

    protected override void Start() => InitializeEverything();

    /// The canvas's picture is its scene's: it goes, with its copy on the graphics card, when the scene does.
    protected override void OnDestroy() => tex?.Unload();

    protected override void Update()
    {
        if (!drawEnabled) return;
        if (!multitouchEnabled) MousePaint();
        UpdateTexture();
    }

    public void InitializeEverything()
    {
        if (createCanvasMesh) CreateCanvasQuad();
        else CheckCanvasObject();

        var material = GetComponent<MeshRenderer>()?.Material;
        SetUpMaskImage(material);
        if (material is null || !material.HasProperty(targetTexture))
            Log.Error("Fatal error: Current shader doesn't have a property: '" + targetTexture + "'");

        var source = material?.GetTexture(targetTexture);
        if (source is not null)
        {
            usingClearingImage = true;
            texWidth = source.Width;
            texHeight = source.Height;
        }
        pixels = new byte[texWidth * texHeight * 4];
        tex = new Texture2D(texWidth, texHeight, Name + " canvas");
        if (source is not null) ReadClearingImage(source);
        material?.SetTexture(targetTexture, tex);

        ClearImage();
        tex.Filter = filterMode;
        tex.Wrap = WrapMode.Clamp;
    }

    /// Restores the picture of set-up.
    public void ClearImage()
    {
        if (tex is null || pixels is null) return;
        if (usingClearingImage && clearPixels is not null) clearPixels.CopyTo(pixels, 0);
        else MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(PixelPicture.Pack(clearColor));
        UploadAll();
    }

    /// One frame of painting from the pointer: the stamp where it is, the press that starts a stroke afresh, and the
    /// line of stamps that closes the gap to the previous frame's stamp.
    public void MousePaint()
    {
        bool atMostOneTouch = Input.TouchCount <= 1;
        if (Input.IsHeld && atMostOneTouch)
        {
            if (!CastPaintRay(out var uv))
            {
                wentOutside = true;
                return;
            }
            pixelUVOld = pixelUV;
            pixelUV = ToPixels(uv);
            if (wentOutside)
            {
                wentOutside = false;
                pixelUVOld = pixelUV;
            }
            if (StampHere((int)pixelUV.X, (int)pixelUV.Y)) textureNeedsUpdate = true;
        }

        if (Input.IsDown && atMostOneTouch)
        {
            if (!CastPaintRay(out _)) return;
            pixelUVOld = pixelUV;
        }

        if (connectBrushStokes && Vector2.Distance(pixelUV, pixelUVOld) > brushSize && atMostOneTouch)
        {
            // A mouse reports no touches, so only a moving finger gets its gaps filled.
            if (Input.TouchCount == 1 && Input.GetTouch(0).Phase != TouchPhase.Stationary) FillGap();
            pixelUVOld = pixelUV;
            textureNeedsUpdate = true;
        }
    }

    /// Paints a held tool's stroke on to where the paint ray meets the canvas now: a line of stamps every few texels
    /// from where it was last painted, and a stamp at the new end. Called once a frame after the tool has moved, it
    /// makes a stroke one unbroken line however far the tool went in a frame, by mouse or by finger. Without a canvas
    /// hit, with drawing off or the pointer up, or with two fingers down, the stroke ends; the next point starts afresh.
    public void ContinueStroke()
    {
        if (!drawEnabled || !Input.IsHeld || Input.TouchCount > 1 || !CastPaintRay(out var uv))
        {
            EndStroke();
            return;
        }
        var end = ToPixels(uv);
        if (strokeEnd is { } from)
        {
            if (Vector2.DistanceSquared(from, end) < 1e-10f) return;
            StrokeLine(from, end);
        }
        StampBrush((int)end.X, (int)end.Y);
        strokeEnd = end;
        textureNeedsUpdate = true;
        UpdateTexture();
    }

    /// Ends the held tool's stroke: the next one never joins its end.
    public void EndStroke() => strokeEnd = null;

    /// Shows what changed in the picture since the last upload, once a frame at most.
    public void UpdateTexture()
    {
        if (!textureNeedsUpdate) return;
        textureNeedsUpdate = false;
        if (changed.IsEmpty || tex is null) return;
        Picture.CopyRegion(tex.Pixels, changed);
        tex.Apply(changed);
        changed = default;
    }

    /// A plain disc of <see cref="paintColor"/> centred on pixel (x, y).
    public void DrawCircle(int x, int y)
    {
        if (pixels is null) return;
        Touched(DiscStamp.Stamp(Picture, x, y, Rules, new PlainBrush(paintColor)));
    }

    /// A disc of the pattern centred on pixel (x, y); pixel (px, py) shows pattern texel (px mod W, py mod W).
    public void DrawPatternCircle(int x, int y)
    {
        if (pixels is null || CurrentPattern is not { } texels) return;
        Touched(DiscStamp.Stamp(Picture, x, y, Rules, new PatternBrush(texels)));
    }

    public void DrawLine(Vector2 start, Vector2 end)
    {
        foreach (var (x, y) in new StampLine(start, end, brushSize)) DrawCircle(x, y);
    }

    public void DrawLineWithPattern(Vector2 start, Vector2 end)
    {
        foreach (var (x, y) in new StampLine(start, end, brushSize)) DrawPatternCircle(x, y);
    }

    /// Loads a square pattern; an absent one changes nothing.
    public void ReadCurrentCustomPattern(Texture2D? patternTexture)
    {
        if (patternTexture is null) return;
        if (patternTexture.Width != patternTexture.Height)
        {
            Log.Warning($"AMP: pattern '{patternTexture.Name}' is {patternTexture.Width}×{patternTexture.Height}; only square patterns are used");
            return;
        }
        // A tool grabbed again sets the pattern it set before: that costs no second copy.
        if (ReferenceEquals(patternTexture, readPattern) && patternTexture.Version == readPatternVersion && patternBrushBytes is not null
            && ReferenceEquals(patternBrushBytes, patternRows?.Source)) return;
        readPattern = patternTexture;
        readPatternVersion = patternTexture.Version;
        int side = patternTexture.Width;
        var source = MemoryMarshal.Cast<byte, uint>(patternTexture.Pixels.AsSpan());
        // The buffers of the pattern before are written over when it had the same side: a step that sets another
        // pattern of its size allocates nothing.
        bool sameSide = patternRows is { } before && before.Side == side && ReferenceEquals(patternBrushBytes, before.Source);
        var bytes = sameSide ? patternBrushBytes! : new byte[side * side * 4];
        var columns = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (int ty = 0; ty < side; ty++)
            for (int tx = 0; tx < side; tx++)
                columns[tx * side + ty] = source[ty * side + tx];
        customPatternWidth = side;
        customPatternHeight = side;
        patternBrushBytes = bytes;
        patternRows = PatternTexels.FromColumnMajor(bytes, side, sameSide ? patternRows : null);
    }

    public bool SetVectorBrush(VectorBrush type, int size, Color brushColor, Texture2D? pattern, bool isAditiveBrush,
        bool brushCanDrawOnBlack, bool usesLockMasks, bool useBrushAlpha)
    {
        drawMode = DrawMode.Default;
        if (pattern is not null)
        {
            ReadCurrentCustomPattern(pattern);
            brushMode = BrushProperties.Pattern;
        }
        else
        {
            paintColor = brushColor.ToColor32();
            brushMode = BrushProperties.Default;
        }
        useAdditiveColors = isAditiveBrush;
        canDrawOnBlack = brushCanDrawOnBlack;
        useLockArea = usesLockMasks;
        brushSize = size;
        return true;
    }

    /// Turns the lock area on, limited to the texels the picture of set-up shows (alpha above zero): a brush then
    /// paints only on the shape the canvas started with, never on the clear texels round it.
    public void LockToShapeOfSetUp()
    {
        useLockArea = true;
        var mask = LockMask;
        if (ReferenceEquals(mask, shapeMask)) return;
        var shape = clearPixels ?? pixels;
        if (shape is null) return;
        for (int i = 0; i + 3 < shape.Length && i < mask.Length; i += 4) mask[i] = shape[i + 3] > 0 ? (byte)1 : (byte)0;
        shapeMask = mask;
    }

    /// Replaces the whole picture with <paramref name="texture"/>, which must be of the canvas's size; a later
    /// <see cref="ClearImage"/> still brings back the picture of set-up.
    public bool SetDrawingTexture(Texture2D texture)
    {
        if (tex is null || texture.Width != tex.Width || texture.Height != tex.Height)
        {
            Log.Warning($"AMP: '{texture.Name}' is {texture.Width}×{texture.Height}, not the canvas's size; the picture stays");
            return false;
        }
        // The canvas keeps its own buffer: a picture of its size is copied into it, not into a new one.
        if (pixels is null || pixels.Length != texture.Pixels.Length) pixels = new byte[texture.Pixels.Length];
        texture.Pixels.CopyTo(pixels, 0);
        texWidth = texture.Width;
        texHeight = texture.Height;
        UploadAll();
        GetComponent<MeshRenderer>()?.Material?.SetTexture(targetTexture, tex);
        if (createCanvasMesh)
        {
            if (GetComponent<MeshRenderer>() is { } meshRenderer) meshRenderer.Enabled = false;
            if (GetComponent<RawImage>() is { } image)
            {
                image.Texture = tex;
                image.Enabled = true;
            }
        }
        return true;
    }

    /// How far the canvas matches <paramref name="first"/>: matching pixels over 160000. At 160000 or more the
    /// canvas shows <paramref name="first"/> and the tool hears that its work is done.
    public float CompareTexture(SceneObject tool, Texture2D first)
    {
        float share = MatchShare(first);
        if (share >= 1)
        {
            SetDrawingTexture(first);
            tool.GetComponent<ICompletableTool>()?.ToolWorkingCompleted();
        }
        return share;
    }

    /// How far the canvas is towards <paramref name="first"/>: its matching texels over the number that completes a
    /// tool, with no other effect.
    public float MatchShare(Texture2D first)
    {
        var canvas = tex ?? throw new InvalidOperationException("The canvas is compared before its set-up.");
        if (first.TexelCount != canvas.TexelCount) Log.Info("Not Same Length");
        return TexelMatch.CountEqual(first.Pixels, canvas.Pixels) / (float)MatchesToComplete;
    }

    private PixelPicture Picture => new(pixels!, texWidth, texHeight);

    private StampRules Rules => new(Disc, useAdditiveColors, brushAlphaStrength, canDrawOnBlack, useLockArea ? LockMask : null);

    private DiscShape Disc => disc is { } d && d.Radius == Math.Max(brushSize, 0) ? d : disc = new DiscShape(brushSize);

    private byte[] LockMask
    {
        get
        {
            int length = texWidth * texHeight * 4;
            if (lockMaskPixels is null || lockMaskPixels.Length < length) lockMaskPixels = new byte[length];
            return lockMaskPixels;
        }
    }

    private PatternTexels? CurrentPattern
    {
        get
        {
            if (patternBrushBytes is null || customPatternWidth <= 0) return null;
            if (patternRows is null || !patternRows.IsCopyOf(patternBrushBytes, customPatternWidth))
                patternRows = PatternTexels.FromColumnMajor(patternBrushBytes, customPatternWidth);
            return patternRows;
        }
    }

    /// The stamp of one frame; false when nothing was asked of the picture (held still in replace mode, or no stamp).
    private bool StampHere(int x, int y)
    {
        if (drawMode is < DrawMode.Default or > DrawMode.Pattern)
        {
            Log.Warning("AMP: Unknown drawing mode:" + drawMode);
            return false;
        }
        bool stillInReplaceMode = !useAdditiveColors && Vector2.DistanceSquared(pixelUVOld, pixelUV) < 1e-10f;
        return !stillInReplaceMode && StampBrush(x, y);
    }

    /// The disc of the brush and the drawing mode; false for the modes that stamp nothing.
    private bool StampBrush(int x, int y)
    {
        switch (drawMode)
        {
            case DrawMode.Default:
                if (brushMode == BrushProperties.Default) DrawCircle(x, y);
                else if (brushMode == BrushProperties.Pattern) DrawPatternCircle(x, y);
                return true;
            case DrawMode.Pattern:
                DrawPatternCircle(x, y);
                return true;
            default:
                // The bitmap brush and flood fills are not part of this game.
                return false;
        }
    }

    private void StrokeLine(Vector2 start, Vector2 end)
    {
        foreach (var (x, y) in new StampLine(start, end, brushSize)) StampBrush(x, y);
    }

    private void FillGap()
    {
        if (drawMode == DrawMode.Default) DrawLine(pixelUVOld, pixelUV);
        else if (drawMode == DrawMode.Pattern) DrawLineWithPattern(pixelUVOld, pixelUV);
    }

    /// The main camera's ray through the pointer, or through the ray source; true when it meets this canvas first.
    private bool CastPaintRay(out Vector2 textureCoord)
    {
        textureCoord = default;
        var camera = World.MainCamera;
        if (camera is null) return false;
        Vector2 screen;
        if (!useAlternativeRay) screen = Input.Position;
        else if (raySource is { IsAlive: true }) screen = camera.WorldToScreen(raySource.Transform.Position);
        else return false;
        if (!Physics.Raycast(camera.ScreenPointToRay(screen), paintLayerMask, out var hit) || hit.Collider.SceneObject != SceneObject)
            return false;
        textureCoord = hit.TextureCoord;
        return true;
    }

    /// A hit's texture coordinate in pixels, mirrored left to right on a canvas turned to show its back.
    private Vector2 ToPixels(Vector2 uv)
    {
        if (Transform.EulerAngles.Y > MirrorAngle) uv.X = 1 - uv.X;
        return new Vector2(uv.X * texWidth, uv.Y * texHeight);
    }

    private void Touched(RectInt region) => changed = changed.Union(region);

    private void UploadAll()
    {
        tex!.LoadRawData(pixels);
        tex.Apply();
        changed = default;
    }

    private void ReadClearingImage(Texture2D source)
    {
        tex!.LoadRawData(source.Pixels);
        tex.Apply();
        // Bytes read back through normalised colours come back unchanged, so the texels are kept as they are.
        clearPixels = tex.Pixels.ToArray();
    }

    private void CheckCanvasObject()
    {
        if (GetComponent<MeshCollider>() is null)
            Log.Error($"AMP: '{Name}' has no MeshCollider, so the canvas cannot be hit by rays");
        if (GetComponent<MeshFilter>()?.Mesh is null)
            Log.Warning($"AMP: '{Name}' has no MeshFilter with a mesh, so the canvas cannot be seen");
    }

    private void SetUpMaskImage(Material? material)
    {
        if (!useMaskImage) return;
        if (maskTex is null)
        {
            Log.Warning("maskImage is not assigned. Setting 'useMaskImage' to false");
            useMaskImage = false;
            return;
        }
        if (material is not null && (material.Name.StartsWith("CanvasWithAlpha", StringComparison.Ordinal)
            || material.Name.StartsWith("CanvasDefault", StringComparison.Ordinal)))
        {
            Log.Warning(MaskMaterialWarning + "'useMaskImage'");
            Log.Warning(MaskMaterialWarning + "'useMaskLayerOnly'");
            useMaskImage = false;
            useMaskLayerOnly = false;
            maskTex = null;
            return;
        }
        texWidth = maskTex.Width;
        texHeight = maskTex.Height;
        material?.SetTexture(MaskTextureProperty, maskTex);
    }

    /// Builds the quad of the object's UI rectangle, in the object's own units, and the collider that rays hit.
    private void CreateCanvasQuad()
    {
        var filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        var mesh = filter.Mesh ??= new Mesh();
        mesh.Clear();

        var scale = Transform.LossyScale;
        var position = Transform.Position;
        Transform.Position = Vector3.Zero;
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        Transform.Position = position;

        var vertices = new Vector3[4];
        for (int i = 0; i < 4; i++) vertices[i] = corners[i] / scale;
        mesh.Vertices = vertices;
        mesh.Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateNormals();
        var tangent = new Vector4(1, 0, 0, -1);
        mesh.Tangents = [tangent, tangent, tangent, tangent];
        SceneObject.AddComponent<MeshCollider>();
    }
}
