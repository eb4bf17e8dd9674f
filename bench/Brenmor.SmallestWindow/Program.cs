/*
 * Shows the least a game window costs: a bare window that only clears itself, for comparison with
 * the full game. Main turns the arguments into a SmallestGame and blocks in Run until Draw has
 * counted enough frames and calls Exit. It returns 0 after a normal run and 2 for an unknown
 * option, in which case no window is opened.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.SmallestWindow;

/// <summary>
/// Opens a window the way the game does (size, pacing, no depth buffer, no vertical sync), clears it for a number of
/// frames and exits, optionally saving the last frame as PNG the way the game's --screenshot does.
/// Usage: SmallestWindow [--size WxH] [--frames N] [--screenshot FILE]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int width = 540, height = 1140, frames = 1;
        string? screenshot = null;
        // Options are read in pairs of name and value, so a last argument without a partner is not
        // looked at. A size or frame count that is not a number throws from int.Parse.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--size":
                    var parts = args[i + 1].Split('x');
                    (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
                    break;
                case "--frames": frames = int.Parse(args[i + 1]); break;
                case "--screenshot": screenshot = args[i + 1]; break;
                default:
                    Console.Error.WriteLine($"unknown option {args[i]}");
                    return 2;
            }
        }
        using var game = new SmallestGame(width, height, frames, screenshot);
        game.Run();
        return 0;
    }
}

internal sealed class SmallestGame : Game
{
    private readonly int _frames;
    private readonly string? _screenshot;
    private int _drawn;

    public SmallestGame(int width, int height, int frames, string? screenshot)
    {
        _frames = frames;
        _screenshot = screenshot;
        // The manager registers itself with the game, so no reference is kept; it must exist
        // before Run creates the device.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = true;
        // 156,250 ticks are 15.625 ms, or 64 frames a second.
        TargetElapsedTime = TimeSpan.FromTicks(156_250);
        Window.Title = "Brenmor";
        Window.AllowUserResizing = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        // Counts before comparing, so a frame count of zero or less still draws one frame.
        if (++_drawn >= _frames)
        {
            if (_screenshot is not null) Save(_screenshot);
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <summary>
    /// Does not read the window back: it repeats the clear into a target of the back buffer's size,
    /// so the colour here must stay the same as in Draw.
    /// </summary>
    private void Save(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        using var shot = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.SetRenderTarget(shot);
        GraphicsDevice.Clear(Color.CornflowerBlue);
        // The target has to be unbound before its pixels are read for the PNG.
        GraphicsDevice.SetRenderTarget(null);
        using var file = File.Create(path);
        shot.SaveAsPng(file, shot.Width, shot.Height);
    }
}
