using Kits.ImagePicker;

namespace Kits.Colouring;

/// <summary>The paint that lies on one page, and its file. Places are pixels from the top left.</summary>
sealed class Sheet(ColouringPage page)
{
    const string Folder = "Colourings";

    readonly string path = Path.Combine(StoredFiles.Folder, Folder, Uri.EscapeDataString(page.Id) + ".png");
    readonly Texture paint = new(page.Outline.Width, page.Outline.Height);
    Task<bool> writing = Task.FromResult(true);

    /// <summary>The paint as the write under way takes it. Painting saves often, so it is made once.</summary>
    Texture? snapshot;

    /// <summary>There is a file that could not be read, and that must not be replaced.</summary>
    bool isLockedOut;

    /// <summary>Its file was read or written, so that the paint can be read from there again. A blank page has none.</summary>
    bool isInFile;

    /// <summary>It has paint that no write has taken along yet.</summary>
    public bool HasChanges { get; set; }

    public void Wipe() => paint.Pixels.AsSpan().Fill(byte.MaxValue);

    /// <summary>False if nothing is stored. Paint that has not reached the disk is newer than the file, and stays.</summary>
    public bool Load()
    {
        if (HasChanges || !writing.Result)
            return true;

        (Texture? stored, string refusal) = (null, "");
        if (!File.Exists(path) || (isLockedOut = !StoredFiles.Attempt("Failed to load " + path, Read)))
            return false;

        if (stored is null)
            isLockedOut = !StoredFiles.SetAside(path, refusal);
        else
        {
            paint.CopyFrom(stored);
            isInFile = true;
        }
        return stored is not null;

        void Read()
        {
            try
            {
                stored = Photo.ReadKept(path);
            }
            catch (InvalidDataException refused)
            {
                refusal = refused.Message;
            }
        }
    }

    /// <summary>Frees the paint once its file holds all of it, as <see cref="Load"/> then reads it from there.</summary>
    public void LetGoOnceStored()
    {
        if (!isInFile || HasChanges || isLockedOut || !writing.IsCompleted || !writing.Result)
            return;

        // Clearing it at its own size frees its pixels until they are next wanted.
        paint.Resize(paint.Width, paint.Height);
        snapshot = null;
    }

    public void Save(bool atOnce)
    {
        if (atOnce)
            writing.Wait();
        if (!isLockedOut && writing.IsCompleted && (HasChanges || !writing.Result))
        {
            var taken = snapshot ??= new(paint.Width, paint.Height);
            paint.PixelsToCopy.CopyTo(taken.Pixels);
            (HasChanges, isInFile) = (false, true);
            writing = Task.Run(() =>
                StoredFiles.Attempt("Failed to save " + path, () => StoredFiles.Write(path, taken.EncodePng())));
        }
        if (atOnce)
            writing.Wait();
    }

    /// <summary>Paints a line with round ends and a soft edge, as far as it lies in one region, and shows it.</summary>
    public void PaintLine(Vector2 from, Vector2 to, LineTool tool, int region, Texture picture)
    {
        float reach = tool.Width / 2 + 0.5f, lengthSquared = MathF.Max(Vector2.DistanceSquared(from, to), 1e-6f);
        var least = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
        var most = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), paint.Size - Vector2.One);
        var colour = Vector4.Clamp(tool.Colour.ToVector(), Vector4.Zero, Vector4.One) * byte.MaxValue;
        var (regions, pixels) = (page.Regions, paint.Pixels);

        for (int y = (int)least.Y; y <= most.Y; y++)
            for (int x = (int)least.X; x <= most.X; x++)
            {
                var offset = new Vector2(x, y) - from;
                float along = Maths.Clamp01(Vector2.Dot(offset, to - from) / lengthSquared);
                float cover = Maths.Clamp01(reach - Vector2.Distance(offset, (to - from) * along));
                if (cover == 0 || regions[x, y] != region)
                    continue;

                int at = (y * paint.Width + x) * 4;
                for (int channel = 0; channel < 3; channel++)
                    pixels[at + channel] = (byte)(Maths.Lerp(pixels[at + channel], colour[channel], cover) + 0.5f);
                Show(picture, at, at + 4);
            }
        picture.Apply();
    }

    public void Show(Texture picture)
    {
        // Every pixel is written, so a picture of the right size is kept rather than made anew.
        if (picture.Size != paint.Size)
            picture.Resize(paint.Width, paint.Height);
        Show(picture, 0, paint.Pixels.Length);
        picture.Apply();
    }

    /// <summary>The outline darkens the paint, as ink does.</summary>
    void Show(Texture picture, int start, int end)
    {
        var (shown, colours, regions) = (picture.Pixels, paint.Pixels, page.Regions);
        for (int at = start; at < end; at += 4)
        {
            uint ink = regions.InkAt(at / 4);
            for (int channel = 0; channel < 4; channel++, ink >>= 8)
                shown[at + channel] = (byte)(colours[at + channel] * (byte)ink / byte.MaxValue);
        }
    }
}
