/*
 * Checks the decision whether to smooth edges, which SmoothedTarget.Wanted makes from the driver's
 * renderer name, an optional setting text and an optional player's choice.
 */
using Skyway.Desktop.Rendering;

namespace Skyway.Desktop.Tests.Rendering;

public sealed class SmoothedTargetTests
{
    /// <summary>
    /// Software renderers are told by name, but "LLVM" alone must not count, since the radeonsi row
    /// contains it and is still smoothed. An unknown renderer is smoothed. The setting is read
    /// regardless of case and surrounding spaces, and an unrecognised word such as "maybe" falls
    /// back to the renderer.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, false)]
    [InlineData("softpipe", null, false)]
    [InlineData("Google SwiftShader", null, false)]
    [InlineData("GDI Generic", null, false)]
    [InlineData("Apple Software Renderer", null, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", null, true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, true)]
    [InlineData(null, null, true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "on", true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", " ON ", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "off", false)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "maybe", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "", true)]
    public void Edges_are_smoothed_on_graphics_cards_unless_the_setting_says_otherwise(string? renderer, string? setting, bool smoothed) =>
        Assert.Equal(smoothed, SmoothedTarget.Wanted(renderer, setting));

    /// <summary>
    /// The first two rows let the choice overrule the renderer name; the last two let the setting
    /// overrule the choice.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, true, true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, false, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "on", false, true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "off", true, false)]
    public void The_players_quality_decides_over_the_driver_and_the_environment_over_both(string renderer, string? setting, bool chosen, bool smoothed) =>
        Assert.Equal(smoothed, SmoothedTarget.Wanted(renderer, setting, chosen));
}
