/*
 * Checks that AlsaErrors.Silence answers true only where libasound can be loaded, and false
 * without throwing when the library or its handler setter cannot be found.
 */
using System.Runtime.InteropServices;
using ScoopShop.Desktop.Audio;

namespace ScoopShop.Desktop.Tests.Audio;

public class AlsaErrorsTests
{
    [Fact]
    public void Without_the_library_nothing_is_silenced_and_nothing_fails()
    {
        Assert.False(AlsaErrors.Silence("libasound-that-is-not-there.so.2"));
        // A library that lacks the handler's setter.
        Assert.False(AlsaErrors.Silence("libc.so.6"));
    }

    [Fact]
    public void Where_libasound_loads_its_error_handler_is_replaced()
    {
        // Worked out on the machine at hand, so the test holds with or without libasound
        // installed.
        bool installed = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(AlsaErrors.Library, out _);
        Assert.Equal(installed, AlsaErrors.Silence());
    }
}
