/*
 * Turns a frame's stamps into textured triangles and hands them to an SDL renderer. Paint clears
 * the window, clips to the letterboxed view and gathers stamps in a shared vertex list, which
 * Flush sends and empties whenever the atlas page changes. Each flush goes through TextureOf,
 * which first copies newly filled blocks of the page to its texture. Nothing shows until Present
 * is called after Paint. A texture lives until its page is disposed or the renderer is destroyed.
 */
using System.Drawing;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace BRASK.Desktop;

/// <summary>Draws with the graphics card: a texture for each atlas page, a call for each run of stamps.</summary>
internal sealed unsafe class CardPresenter : IPresenter
{
    private static readonly string[] LinuxCards = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    /// <summary>
    /// Uploaded counts the entries of the page's Filled list already copied, so a block changed
    /// below that count would not reach the texture.
    /// </summary>
    private readonly Dictionary<AtlasPage, (nint Texture, int Uploaded)> _textures = [];
    private readonly List<SDL_Vertex> _vertices = [];

    private CardPresenter(SDL_Window* window, SDL_Renderer* renderer)
    {
        _window = window;
        _renderer = renderer;
    }

    /// <summary>Null when there is no card to draw with.</summary>
    public static CardPresenter? TryCreate(SDL_Window* window)
    {
        // Linux would emulate one, which takes twice the time and memory of our own painter.
        bool isDriverChosen = SDL_GetHint(SDL_HINT_RENDER_DRIVER) is not null;
        if (OperatingSystem.IsLinux() && !isDriverChosen && !LinuxCards.Any(Path.Exists))
            return null;

        SDL_Renderer* renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
            return null;

        // SDL may settle for its software renderer. It is destroyed before returning, because the
        // caller then falls back to the window's surface, which SDL does not let a window have
        // alongside a renderer.
        if (SDL_GetRendererName(renderer) == "software")
        {
            SDL_DestroyRenderer(renderer);
            return null;
        }

        SDL_SetRenderVSync(renderer, 1);
        return new CardPresenter(window, renderer);
    }

    public bool IsSeen => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;

    /// <summary>A card starts each frame from nothing, so every frame is drawn whole.</summary>
    public bool Prepare(Size window) => false;

    public void Paint(Frame frame, ReadOnlySpan<Rectangle> regions, bool isHurried)
    {
        SDL_SetRenderClipRect(_renderer, null);
        SetColor(Frame.Bars);
        SDL_RenderClear(_renderer);

        SDL_Rect view = ToSdl(frame.Letterbox.View);
        SDL_SetRenderClipRect(_renderer, &view);
        SetColor(frame.Background);
        SDL_RenderFillRect(_renderer, null);

        ReadOnlySpan<Stamp> stamps = frame.Stamps;
        // Stamps keep their order, since later ones cover earlier ones. Only neighbours on one
        // page share a call: pages A, A, B, A take three.
        for (int i = 0; i < stamps.Length; i++)
        {
            AddTriangles(stamps[i]);
            if (i + 1 == stamps.Length || stamps[i + 1].Page != stamps[i].Page)
                Flush(stamps[i].Page);
        }
    }

    public void Present(ReadOnlySpan<Rectangle> regions) => SDL_RenderPresent(_renderer);

    /// <summary>
    /// Destroying the renderer also frees the textures made with it.
    /// </summary>
    public void Dispose() => SDL_DestroyRenderer(_renderer);

    private static SDL_Rect ToSdl(Rectangle area) => new() { x = area.X, y = area.Y, w = area.Width, h = area.Height };

    /// <summary>
    /// Right and up are 0 or 1 and pick the corner in both window and page. Texels are divided by
    /// the page's size because SDL wants texture coordinates from 0 to 1.
    /// </summary>
    private static SDL_Vertex Corner(in Stamp stamp, float right, float up)
    {
        Vector2 position = stamp.Origin + stamp.Right * right + stamp.Up * up;
        Vector2 texel = stamp.Texel + stamp.Texels * new Vector2(right, up);
        return new SDL_Vertex
        {
            position = new() { x = position.X, y = position.Y },
            color = new() { r = stamp.Tint.X, g = stamp.Tint.Y, b = stamp.Tint.Z, a = stamp.Tint.W },
            tex_coord = new() { x = texel.X / stamp.Page.Size.Width, y = texel.Y / stamp.Page.Size.Height },
        };
    }

    private void SetColor(Engine.Color color) => SDL_SetRenderDrawColorFloat(_renderer, color.R, color.G, color.B, 1);

    private void AddTriangles(in Stamp stamp)
    {
        (SDL_Vertex first, SDL_Vertex opposite) = (Corner(stamp, 0, 0), Corner(stamp, 1, 1));
        // Two triangles that share the diagonal from corner (0, 0) to (1, 1).
        _vertices.AddRange(first, Corner(stamp, 1, 0), opposite, first, opposite, Corner(stamp, 0, 1));
    }

    private void Flush(AtlasPage page)
    {
        fixed (SDL_Vertex* vertices = CollectionsMarshal.AsSpan(_vertices))
            SDL_RenderGeometry(_renderer, TextureOf(page), vertices, _vertices.Count, null, 0);
        _vertices.Clear();
    }

    private SDL_Texture* TextureOf(AtlasPage page)
    {
        // Checked before the lookup, so that a disposed page does not get a new texture.
        ObjectDisposedException.ThrowIf(page.IsDisposed, page);
        (nint texture, int uploaded) = _textures.TryGetValue(page, out var known) ? known : (CreateTexture(page), 0);
        // With 3 blocks uploaded and 5 filled, only blocks 3 and 4 are copied.
        for (; uploaded < page.Filled.Count; uploaded++)
        {
            SDL_Rect block = ToSdl(page.Filled[uploaded]);
            nint pixels = (nint)page.At(block.x, block.y);
            // The block is read in place from the page, so the pitch is a whole page row in bytes,
            // not the block's width.
            SDL_UpdateTexture((SDL_Texture*)texture, &block, pixels, page.Size.Width * sizeof(uint));
        }

        _textures[page] = (texture, uploaded);
        return (SDL_Texture*)texture;
    }

    private nint CreateTexture(AtlasPage page)
    {
        SDL_Texture* texture = SDL_CreateTexture(_renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, page.Size.Width, page.Size.Height);
        SdlException.ThrowUnless(texture is not null);
        // This mode adds the source colour without multiplying it by alpha, so texels and tints
        // must both be premultiplied.
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        page.Disposed += DestroyTexture;
        return (nint)texture;
    }

    private void DestroyTexture(AtlasPage page)
    {
        // Forgotten as it is destroyed, so no later flush can find the dead pointer.
        if (_textures.Remove(page, out var known))
            SDL_DestroyTexture((SDL_Texture*)known.Texture);
    }
}
