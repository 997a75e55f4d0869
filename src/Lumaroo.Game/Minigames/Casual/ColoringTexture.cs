/*
 * Loads a line picture, lets touches paint its light areas and moves on when enough is painted.
 * Initiation fills cur_colors and edgeMask from the picture and must run before StartGame, which
 * shows writeTexture as a sprite. Update turns a press into TouchDown, which selects an area in
 * colorMask, and a held pen into Drag, which paints only there. Painting changes cur_colors first;
 * WritePixels then copies it to the texture, and CheckFillImage compares the painted count with
 * the white count.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// The colouring book's page: a line picture whose white areas the player paints. A touch selects
/// the area under it; the pen paints only inside that area, the fill tool recolours it at once. At
/// 98 % of the paintable white painted, the next picture comes. Pixels are kept bottom row first,
/// indexed x + y * width; the outlines (dark pixels) are never painted.
/// </summary>
public class ColoringTexture : Behaviour
{
    public const int PixelsPerUnit = 100;
    const int FirstRing = 5;
    const int BlankSize = 1000;
    const int BlankFrame = 8;

    /// <summary>
    /// Brightness on a 0 to 1 scale: above it a pixel can be painted, at or below it the pixel is
    /// outline.
    /// </summary>
    public static float colorThreshold = 0.5f;

    public ColoringDataSO? coloringData;
    public SpriteRenderer? rendererTexture;
    public Camera? mainCamera;
    public Label? penSizeTxt;
    public int penSize = 3;
    public Color penColor = Color.red;
    /// <summary>How wide the pictures are drawn from their SVGs.</summary>
    public int pictureWidth = 1000;

    /// <summary>
    /// Output only: painting reads and changes cur_colors, and this texture is overwritten from it.
    /// </summary>
    public Texture2D? writeTexture;
    public Color32[] cur_colors = Array.Empty<Color32>();
    /// <summary>
    /// 1 marks an outline pixel. It is set while loading and stays fixed while the picture is
    /// painted.
    /// </summary>
    public byte[] edgeMask = Array.Empty<byte>();
    /// <summary>
    /// 1 marks the area selected by the current touch; the pen may change a pixel only where this
    /// is set.
    /// </summary>
    public byte[] colorMask = Array.Empty<byte>();
    public Vector2 previous_drag_position;
    /// <summary>
    /// Counts pure white pixels only. Both counts are floats, so their quotient in CheckFillImage
    /// keeps its fraction.
    /// </summary>
    public float drawPixelCount;
    public float fillPixelCount;
    public int textureWidth;
    public int textureHeight;
    public bool floodFilSelected;
    public bool Pause;

    /// <summary>A picture given in place of the list (tests, tools): used as it is, once per start.</summary>
    public Func<Texture2D?>? pictureSource;

    string pictureName = "";
    /// <summary>
    /// The stack of pixel indexes for ScanLineFill, kept between fills to avoid allocating again;
    /// Push doubles it when full.
    /// </summary>
    int[] seeds = new int[1024];
    /// <summary>
    /// Decided at the press and kept for the whole stroke, so a drag that starts on a control and
    /// slides onto the page paints nothing.
    /// </summary>
    bool strokeOverControl;
    Sprite? shown;
    /// <summary>
    /// penColor in bytes, for exact comparison with page pixels. The two must change together,
    /// since the fill tool compares with this one but paints with penColor.
    /// </summary>
    Color32 pen32 = new(255, 0, 0, 255);

    public string PictureName => pictureName;
    public int PicturesShown { get; private set; }

    // ---- loading ----

    /// <summary>Loads a random picture (another when one cannot be read; a blank framed page when none can).</summary>
    public void Initiation()
    {
        var source = ReadPicture(out pictureName);
        textureWidth = source.width;
        textureHeight = source.height;
        int count = textureWidth * textureHeight;
        // Buffers of the right length are reused. Their masks must then be cleared, while
        // cur_colors needs no clearing because the loop below overwrites every entry.
        if (cur_colors.Length != count)
        {
            cur_colors = new Color32[count];
            edgeMask = new byte[count];
            colorMask = new byte[count];
        }
        else
        {
            Array.Clear(edgeMask);
            Array.Clear(colorMask);
        }
        // Both sides are compared because equal pixel counts do not mean equal shapes: 1000 by 500
        // and 500 by 1000 share buffers but not a texture.
        if (writeTexture == null || writeTexture.width != textureWidth || writeTexture.height != textureHeight)
            writeTexture = new Texture2D(textureWidth, textureHeight) { name = "colouring page" };

        var raw = source.RawPixels;
        for (int y = 0; y < textureHeight; y++)
        {
            // The source holds its top row first and the page its bottom row first, so rows are
            // read in reverse: at height 4, page row 0 comes from source row 3.
            int row = (textureHeight - 1 - y) * textureWidth * 4;
            for (int x = 0; x < textureWidth; x++)
            {
                int s = row + x * 4;
                // Transparent parts of a drawing count as the white page under it.
                int alpha = raw[s + 3];
                var c = new Color32(OverWhite(raw[s], alpha), OverWhite(raw[s + 1], alpha), OverWhite(raw[s + 2], alpha), 255);
                int i = x + y * textureWidth;
                cur_colors[i] = c;
                if (ChackThreshold(c))
                {
                    // Light but not pure white pixels, such as the soft rim of a line, can be
                    // painted yet do not count towards completion.
                    if (IsWhite(c)) drawPixelCount++;
                }
                else edgeMask[i] = 1;
            }
        }
        WritePixels();
        // Each new picture starts with a red pen; the pen size and the chosen tool carry over.
        penColor = Color.red;
        pen32 = penColor;
        if (penSizeTxt != null) penSizeTxt.text = penSize.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PicturesShown++;
    }

    /// <summary>
    /// Blends a channel over white, with 127 added to round to the nearest value. Black at alpha
    /// 128 gives (0 + 255 * 127 + 127) / 255 = 127, and alpha 0 gives 255 whatever the channel.
    /// </summary>
    static byte OverWhite(byte channel, int alpha) => (byte)((channel * alpha + 255 * (255 - alpha) + 127) / 255);

    Texture2D ReadPicture(out string name)
    {
        name = "";
        // A supplied picture wins over the list and leaves the name empty; a null result falls
        // through to the list.
        if (pictureSource != null && pictureSource() is { } given) return given;
        var data = coloringData;
        if (data != null && data.coloringTextures.Count > 0)
        {
            // Indexes already drawn. Each retry picks only from the rest, so the loop ends after
            // at most one attempt per picture.
            var tried = new HashSet<int>();
            data.SelectTexture();
            while (tried.Count < data.coloringTextures.Count)
            {
                int id = data.selectedTextureID;
                tried.Add(id);
                var info = data.GetTextureInfo();
                if (info != null && Rasterise(info.texture) is { } picture)
                {
                    name = info.name;
                    return picture;
                }
                Debug.LogWarning($"The colouring book's picture \"{info?.name}\" ({info?.texture}) is missing or cannot be read; drawing another.", this);
                var left = Enumerable.Range(0, data.coloringTextures.Count).Where(i => !tried.Contains(i)).ToList();
                if (left.Count == 0) break;
                data.SelectTexture(left[GameRandom.Range(0, left.Count)]);
            }
        }
        Debug.LogError("No picture of the colouring book could be read; showing a blank framed page.", this);
        name = "blank";
        return BlankPage();
    }

    /// <summary>
    /// Returns null for a blank path, a missing file, a size without area or one of the caught read
    /// errors, so that ReadPicture can try another picture.
    /// </summary>
    Texture2D? Rasterise(string artPath)
    {
        if (string.IsNullOrWhiteSpace(artPath)) return null;
        string resource = artPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? artPath : artPath + ".svg";
        var file = Resources.ResolveFile(resource);
        if (file == null) return null;
        try
        {
            var natural = SvgArt.NaturalSize(artPath);
            if (natural.X <= 0f || natural.Y <= 0f) return null;
            // Keeps the drawing's proportions: a 200 by 100 drawing at width 1000 becomes 500
            // high. The minimum of 1 keeps a very flat drawing from rounding to no rows.
            int height = Math.Max(1, (int)MathF.Round(pictureWidth * natural.Y / natural.X));
            // Drawn afresh, not through the art cache: the page is painted on and is large.
            return SvgArt.RasteriseText(File.ReadAllText(file), pictureWidth, height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            Debug.LogWarning($"The colouring picture {artPath} cannot be read: {e.Message}", this);
            return null;
        }
    }

    /// <summary>A white page inside a dark frame line, for when no picture can be read.</summary>
    public static Texture2D BlankPage(int size = BlankSize, int frame = BlankFrame)
    {
        var page = new Texture2D(size, size);
        var raw = page.RawPixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool line = x < frame || y < frame || x >= size - frame || y >= size - frame;
                // Grey 60 has a brightness of about 0.24, below the default threshold, so the
                // frame loads as outline. With the default sizes, 984 by 984 white pixels remain
                // inside it.
                byte v = line ? (byte)60 : (byte)255;
                int i = (y * size + x) * 4;
                raw[i] = raw[i + 1] = raw[i + 2] = v;
                raw[i + 3] = 255;
            }
        return page;
    }

    /// <summary>Shows the page: a sprite of the whole picture, centred, 100 pixels to a unit.</summary>
    public void StartGame()
    {
        if (writeTexture == null || rendererTexture == null) return;
        // The centred pivot and the same pixels per unit are what WorldToPixelCoordinates assumes;
        // changing either here alone would shift or scale the painting away from the touch.
        shown = Sprite.Create(writeTexture, new Rect(0, 0, textureWidth, textureHeight), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        shown.name = pictureName;
        rendererTexture.sprite = shown;
        rendererTexture.name = pictureName;
    }

    // ---- pixels ----

    public static bool ChackThreshold(Color32 c) => 0.2126f * (c.r / 255f) + 0.7152f * (c.g / 255f) + 0.0722f * (c.b / 255f) > colorThreshold;

    static bool IsWhite(Color32 c) => c.r == 255 && c.g == 255 && c.b == 255;

    /// <summary>
    /// Alpha is ignored; only the three colour channels are compared.
    /// </summary>
    public static bool ColEquals(Color32 a, Color32 b) => a.r == b.r && a.g == b.g && a.b == b.b;

    /// <summary>
    /// True for a pixel that is neither outline nor already marked. The index is not checked, so
    /// callers must stay inside the page.
    /// </summary>
    bool Free(int i) => colorMask[i] == 0 && edgeMask[i] == 0;

    // ---- touches ----

    protected override void Update()
    {
        if (Pause) return;
        if (Input.GetMouseButtonDown(0))
        {
            strokeOverControl = IsCursorOverUI();
            if (!strokeOverControl) TouchDown(WorldToPixelCoordinates(TouchWorld()));
        }
        else if (Input.GetMouseButton(0) && !strokeOverControl && !floodFilSelected) Drag(WorldToPixelCoordinates(TouchWorld()));
        // Tested apart from the press, not as its alternative, so a press and release seen in the
        // same frame still clear the selection.
        if (Input.GetMouseButtonUp(0)) ClearColorMask();
    }

    Vector3 TouchWorld()
    {
        var cam = mainCamera != null ? mainCamera : Camera.main;
        var p = Input.mousePosition;
        if (cam == null) return new Vector3(p.X, p.Y, 0f);
        // The depth passed is the distance along Z from camera to page, so the result lies on the
        // page's plane: a page at 0 and a camera at -10 give 10.
        return cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, transform.position.Z - cam.transform.position.Z));
    }

    public static bool IsCursorOverUI() => EventSystem.current != null && EventSystem.current.IsPointerOverGameObject(0);

    public Vector2 WorldToPixelCoordinates(Vector3 world_position)
    {
        var local = transform.InverseTransformPoint(world_position);
        // The page's middle is the local origin, so half the size is added: on a page 1000 wide,
        // local x -5 is pixel 0 and 0 is pixel 500.
        return new Vector2(MathF.Round(local.X * PixelsPerUnit + textureWidth * 0.5f), MathF.Round(local.Y * PixelsPerUnit + textureHeight * 0.5f));
    }

    /// <summary>A touch begins at pixel <paramref name="p"/>: the fill tool recolours the area, the pen selects it.</summary>
    public void TouchDown(Vector2 p)
    {
        previous_drag_position = p;
        int x = (int)p.X, y = (int)p.Y;
        // The bounds are tested before the mask is indexed. A touch outside the page or on an
        // outline selects nothing.
        if (p.X < 0 || p.Y < 0 || x >= textureWidth || y >= textureHeight || edgeMask[x + y * textureWidth] == 1) return;
        if (floodFilSelected)
        {
            // The area under the touch already has the pen's colour, so there is nothing to fill.
            if (ColEquals(cur_colors[x + y * textureWidth], pen32)) return;
            ScanLineFill(x, y);
            SetFloodFillColor(penColor);
        }
        else ScanLineFill(x, y);
    }

    /// <summary>The pen moves to pixel <paramref name="q"/>, painting its rings inside the selected area.</summary>
    public void Drag(Vector2 q)
    {
        // A move shorter than the pen size needs one stamp; a longer one is filled in from the
        // last position so that fast strokes leave no gaps.
        if (Vector2.Distance(q, previous_drag_position) < penSize) MarkPixelsToColour(q, penSize);
        else ColourBetween(previous_drag_position, q, penSize);
        ApplyMarkedPixelChanges();
        previous_drag_position = q;
    }

    /// <summary>Marks the 4-connected area of non-outline pixels holding the start, by vertical spans from a kept stack.</summary>
    public void ScanLineFill(int startX, int startY)
    {
        int w = textureWidth, h = textureHeight;
        int top = 0;
        Push(ref top, startX + startY * w);
        while (top > 0)
        {
            int seed = seeds[--top];
            // Undoes x + y * w: at width 1000, index 2005 is x 5, y 2.
            int x = seed % w, y = seed / w;
            if (y < 1) y = 1;
            int y1;
            if (y >= h) continue;
            if (!Free(x + y * w)) y1 = y + 1;
            else
            {
                y1 = y;
                while (y1 - 1 >= 1 && Free(x + (y1 - 1) * w)) y1--;
            }
            // These remember whether the neighbouring column is inside a free run, so each run is
            // pushed once. If rows 3 to 7 and 9 to 12 are free beside the span, only rows 3 and 9
            // become seeds.
            bool spanLeft = false, spanRight = false;
            for (; y1 < h && Free(x + y1 * w); y1++)
            {
                int i = x + y1 * w;
                // Marked before the neighbours are looked at, so their spans see this pixel as
                // taken and the fill comes to an end.
                colorMask[i] = 1;
                // In column 0, i - 1 would be the last pixel of the row below; the test for the
                // right side guards the other edge.
                if (x > 0)
                {
                    bool free = Free(i - 1);
                    if (!spanLeft && free) { Push(ref top, i - 1); spanLeft = true; }
                    else if (spanLeft && !free) spanLeft = false;
                }
                if (x + 1 < w)
                {
                    bool free = Free(i + 1);
                    if (!spanRight && free) { Push(ref top, i + 1); spanRight = true; }
                    else if (spanRight && !free) spanRight = false;
                }
            }
        }
    }

    void Push(ref int top, int value)
    {
        if (top == seeds.Length) Array.Resize(ref seeds, seeds.Length * 2);
        seeds[top++] = value;
    }

    public void SetFloodFillColor(Color replacementColor)
    {
        Color32 c = replacementColor;
        for (int i = 0; i < colorMask.Length; i++)
        {
            if (colorMask[i] == 0) continue;
            // Counted before the colour is overwritten, since only a change from white is
            // progress; recolouring a painted pixel adds nothing.
            if (IsWhite(cur_colors[i])) fillPixelCount++;
            cur_colors[i] = c;
        }
        WritePixels();
        // This may load the next picture into the same buffers, so the old page's pixels must not
        // be used after it.
        CheckFillImage();
        ClearColorMask();
    }

    /// <summary>Marks the pen's rings round <paramref name="center_pixel"/>: every whole degree, radii 5 to thickness - 1.</summary>
    public void MarkPixelsToColour(Vector2 center_pixel, int pen_thickness)
    {
        for (int a = 0; a < 360; a++)
        {
            float rad = a * MathF.PI / 180f;
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            for (int r = FirstRing; r < pen_thickness; r++)
                MarkPixelToChange((int)(center_pixel.X + cos * r), (int)(center_pixel.Y + sin * r));
        }
    }

    public void ColourBetween(Vector2 start_point, Vector2 end_point, int width)
    {
        float d = Vector2.Distance(start_point, end_point);
        // Both points are the same, so one stamp is enough and the division by d below is avoided.
        if (d <= 0f)
        {
            MarkPixelsToColour(end_point, width);
            return;
        }
        // Stamps lie one pen width apart. For width 10 and distance 25 the step is 0.4, giving
        // stamps at 0, 10 and 20 pixels; the remaining 5 are covered when the next drag starts
        // from the end point.
        float step = width / d;
        for (float t = 0f; t <= 1f; t += step)
            MarkPixelsToColour(start_point + (end_point - start_point) * t, width);
    }

    public void MarkPixelToChange(int x, int y)
    {
        // A point past the left or right edge would otherwise land on the next row's far side.
        if (x < 0 || y < 0 || x >= textureWidth || y >= textureHeight) return;
        int i = x + y * textureWidth;
        // Rings and stamps overlap, so the same pixel comes up repeatedly; skipping those already
        // in the pen's colour keeps them from being handled twice.
        if (colorMask[i] != 1 || ColEquals(cur_colors[i], pen32)) return;
        if (IsWhite(cur_colors[i])) fillPixelCount++;
        cur_colors[i] = pen32;
    }

    public void ApplyMarkedPixelChanges()
    {
        WritePixels();
        CheckFillImage();
    }

    public void ClearColorMask() => Array.Clear(colorMask);

    public void CheckFillImage()
    {
        // With no white pixels the page never completes, which also avoids dividing by zero.
        // Otherwise 98,000 of 100,000 is just enough.
        if (drawPixelCount <= 0f || fillPixelCount / drawPixelCount < 0.98f) return;
        // Loading clears colorMask, so a pen still held down paints nothing on the new page until
        // the next press. StartGame must follow, because the texture may have been replaced.
        Initiation();
        StartGame();
    }

    /// <summary>The working pixels into the shown texture (top row first there), for the next frame to draw.</summary>
    void WritePixels()
    {
        if (writeTexture == null) return;
        // Views the colours as raw bytes without copying, which relies on Color32 having the same
        // four-byte layout as the texture's pixels.
        var bytes = MemoryMarshal.AsBytes(cur_colors.AsSpan());
        var raw = writeTexture.RawPixels.AsSpan();
        int stride = textureWidth * 4;
        for (int y = 0; y < textureHeight; y++)
            bytes.Slice(y * stride, stride).CopyTo(raw.Slice((textureHeight - 1 - y) * stride, stride));
        // Called after all rows are copied, so that the texture takes up the finished page.
        writeTexture.Apply();
    }

    /// <summary>The colour of pixel (x, y) now, counted from the bottom row.</summary>
    public Color32 PixelAt(int x, int y) => cur_colors[x + y * textureWidth];

    // ---- the scene's controls ----

    public void ChangePenColor(string colorString)
    {
        if (TryParseHtmlColour(colorString, out var c))
        {
            penColor = c;
            pen32 = c;
        }
        // Choosing a colour returns to the pen even when the text could not be read; the old
        // colour then stays.
        floodFilSelected = false;
    }

    public void SelectFloodFill() => floodFilSelected = true;

    public void ChangePenSize(float value)
    {
        penSize = (int)value;
        if (penSizeTxt != null) penSizeTxt.text = value.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Lookup ignores case. Full-strength green is "lime" here, while "green" is the half-strength
    /// shade.
    /// </summary>
    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1f, 0f, 0f), ["cyan"] = new Color(0f, 1f, 1f), ["blue"] = new Color(0f, 0f, 1f),
        ["darkblue"] = new Color(0f, 0f, 160f / 255f), ["lightblue"] = new Color(173f / 255f, 216f / 255f, 230f / 255f),
        ["purple"] = new Color(128f / 255f, 0f, 128f / 255f), ["yellow"] = new Color(1f, 1f, 0f), ["lime"] = new Color(0f, 1f, 0f),
        ["fuchsia"] = new Color(1f, 0f, 1f), ["magenta"] = new Color(1f, 0f, 1f), ["white"] = new Color(1f, 1f, 1f),
        ["silver"] = new Color(192f / 255f, 192f / 255f, 192f / 255f), ["grey"] = new Color(128f / 255f, 128f / 255f, 128f / 255f),
        ["gray"] = new Color(128f / 255f, 128f / 255f, 128f / 255f), ["black"] = new Color(0f, 0f, 0f),
        ["orange"] = new Color(1f, 165f / 255f, 0f), ["brown"] = new Color(165f / 255f, 42f / 255f, 42f / 255f),
        ["maroon"] = new Color(128f / 255f, 0f, 0f), ["green"] = new Color(0f, 128f / 255f, 0f), ["olive"] = new Color(128f / 255f, 128f / 255f, 0f),
        ["navy"] = new Color(0f, 0f, 128f / 255f), ["teal"] = new Color(0f, 128f / 255f, 128f / 255f), ["aqua"] = new Color(0f, 1f, 1f),
        ["pink"] = new Color(1f, 192f / 255f, 203f / 255f),
    };

    /// <summary>"#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryParseHtmlColour(string? text, out Color colour)
    {
        colour = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        // The lengths include the '#', so "#F00" has 4 and "#FF0000" has 7; other lengths are
        // refused before parsing.
        if (text[0] == '#') return text.Length is 4 or 7 or 9 && Color.TryParseHtml(text, out colour);
        return names.TryGetValue(text, out colour);
    }
}
