using Brenmor.Desktop.Art;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;
using XnaGame = Microsoft.Xna.Framework.Game;

namespace Brenmor.Desktop.Battle;

/// <summary>A window that only exists to get a graphics device: it paints the art sheet on its first frame and exits.</summary>
public sealed class ArtSheetGame : XnaGame
{
    private readonly string _path;

    public ArtSheetGame(string path)
    {
        _path = path;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DesktopGame.DefaultWindowWidth,
            PreferredBackBufferHeight = DesktopGame.DefaultWindowHeight,
        };
        Window.Title = AppVersion.ProductName;
    }

    /// <summary>0 when both pictures were written, 1 when they could not be.</summary>
    public int ExitCode { get; private set; } = 1;

    protected override void Draw(GameTime gameTime)
    {
        try
        {
            using var atlas = new ArtAtlas(GraphicsDevice);
            using var fonts = new Fonts(Fonts.DefaultFolder);
            using var sheet = new ArtSheet(GraphicsDevice, atlas, fonts);
            sheet.Save(_path);
            Log.Info($"Art sheet saved to {_path} and {ArtSheet.BattlePath(_path)}.");
            ExitCode = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the art sheet to {_path}: {e.Message}");
        }
        Exit();
    }
}
