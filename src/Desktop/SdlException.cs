using SDL;

namespace BRASK.Desktop;

/// <summary>The failure of the SDL call that was just made.</summary>
internal sealed class SdlException() : Exception(SDL3.SDL_GetError())
{
    public static void ThrowUnless(bool succeeded)
    {
        if (!succeeded)
            throw new SdlException();
    }
}
