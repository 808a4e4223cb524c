using System.Numerics;
using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0)]      // exactly 16:9: no bars
    [InlineData(1000, 800, 0, 118.75)] // taller: bars top and bottom
    [InlineData(1400, 600, 166.6667, 0)] // wider: bars left and right
    [InlineData(3840, 2160, 0, 0)]
    public void Canvas_fills_the_window_uniformly_with_equal_bars(int w, int h, double barX, double barY)
    {
        var box = new Letterbox(w, h);
        Assert.Equal(barX, box.OffsetX, 3);
        Assert.Equal(barY, box.OffsetY, 3);
        // Uniform scale: the canvas keeps 16:9 and touches the window on at least one axis.
        Assert.Equal(16f / 9f, box.CanvasWidthInWindow / box.CanvasHeightInWindow, 4);
        Assert.True(Math.Abs(box.CanvasWidthInWindow - w) < 0.01 || Math.Abs(box.CanvasHeightInWindow - h) < 0.01);

        var topLeft = box.CanvasToWindow(new Vector2(-960, 540));
        var bottomRight = box.CanvasToWindow(new Vector2(960, -540));
        Assert.Equal(barX, topLeft.X, 3);
        Assert.Equal(barY, topLeft.Y, 3);
        Assert.Equal(w - barX, bottomRight.X, 3);
        Assert.Equal(h - barY, bottomRight.Y, 3);
        var centre = box.CanvasToWindow(Vector2.Zero);
        Assert.Equal(w / 2.0, centre.X, 3);
        Assert.Equal(h / 2.0, centre.Y, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(1400, 600)]
    public void Pointer_maps_back_to_the_canvas_point_drawn_there(int w, int h)
    {
        var box = new Letterbox(w, h);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(-960, 540), new Vector2(300, -200), new Vector2(959, -539) })
        {
            var back = box.WindowToCanvas(box.CanvasToWindow(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
    }

    [Fact]
    public void Window_pixels_map_with_y_up_for_canvas_and_screen()
    {
        var box = new Letterbox(1280, 720);
        // Near the top-left corner of the window: left and up on the canvas.
        var canvas = box.WindowToCanvas(new Vector2(10, 20));
        Assert.True(canvas.X < -900 && canvas.Y > 500);
        // In the bars a pointer lies outside the canvas, so it hits nothing.
        var tall = new Letterbox(1000, 800);
        Assert.True(tall.WindowToCanvas(new Vector2(500, 50)).Y > 540);
        var screen = box.WindowToScreen(new Vector2(10, 20));
        Assert.Equal(new Vector2(10, 700), screen);
    }

    [Fact]
    public void A_minimised_window_still_gives_a_usable_scale()
    {
        var box = new Letterbox(0, 0);
        Assert.True(box.Scale > 0f);
        Assert.True(float.IsFinite(box.WindowToCanvas(Vector2.Zero).X));
    }
}
