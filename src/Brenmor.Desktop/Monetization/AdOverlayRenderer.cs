using Brenmor.Desktop.Battle;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.StandIns;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Monetization;

/// <summary>
/// Draws what the simulated advert services put on screen, over the game, in canvas space
/// (1080 x 2280): the loading shield, the full-screen advert placeholder, the bottom banner strip, the
/// toast and the consent dialog. It only reads their state; clicks go back through <see cref="HandleClick"/>.
/// </summary>
public sealed class AdOverlayRenderer : IDisposable
{
    private const int CanvasWidth = ReferenceCanvas.Width;
    private const int CanvasHeight = ReferenceCanvas.Height;
    /// <summary>Height of the banner strip on the canvas; the layout may shrink by this much while it shows.</summary>
    public const int BannerHeight = 150;
    public const string AdvertTitle = "Advert (simulated)";
    public const string BannerText = "Banner advert (simulated) - tap to visit";
    public const string CloseLabel = "X";

    private static readonly Color Dim = new(0, 0, 0, 200);
    private static readonly Color Panel = new(36, 40, 56);
    private static readonly Color Outline = new(12, 12, 18);
    // The own side's blue, so the stand-ins look like part of the game.
    private static readonly Color Accent = SideColors.Own.Base;
    private static readonly Color Muted = new(150, 156, 176);
    public static readonly Rectangle AdvertPanel = new(90, 420, 900, 1300);
    public static readonly Rectangle CloseButton = new(AdvertPanel.Right - 130, AdvertPanel.Top + 20, 110, 110);
    public static readonly Rectangle ConsentPanel = new(90, 760, 900, 760);
    public static readonly Rectangle AgreeButton = new(ConsentPanel.Left + 60, ConsentPanel.Bottom - 200, 360, 140);
    public static readonly Rectangle DeclineButton = new(ConsentPanel.Right - 420, ConsentPanel.Bottom - 200, 360, 140);
    public static readonly Rectangle BannerStrip = new(0, CanvasHeight - BannerHeight, CanvasWidth, BannerHeight);

    private readonly MonetizationSetup _setup;
    private Texture2D? _pixel;

    public AdOverlayRenderer(MonetizationSetup setup) => _setup = setup;

    /// <summary>True while a full-screen advert, the shield or the consent question covers the game: the game gets no input then.</summary>
    public bool BlocksInput => _setup.AdScreen.Current is not null || _setup.ConsentDialog.IsVisible || IsShieldUp;

    public bool IsBannerShown => _setup.AdScreen.VisibleBanner is not null;

    /// <summary>True while an advert plays; the host mutes the game's sound meanwhile.</summary>
    public bool IsAdvertPlaying => _setup.AdScreen.Current is not null;

    private bool IsShieldUp => _setup.Controller.IsShieldShown;

    /// <summary>Draws in canvas space; call between Begin and End of a batch whose transform maps the canvas to the window.</summary>
    public void Draw(SpriteBatch batch, CanvasFont font)
    {
        if (_pixel is null)
        {
            _pixel = new Texture2D(batch.GraphicsDevice, 1, 1);
            _pixel.SetData(new[] { Color.White });
        }
        if (_setup.AdScreen.VisibleBanner is { } banner) DrawBanner(batch, font, banner);
        if (IsShieldUp && _setup.AdScreen.Current is null)
        {
            Fill(batch, new Rectangle(0, 0, CanvasWidth, CanvasHeight), Dim);
            Centered(batch, font, "Loading advert...", new Vector2(CanvasWidth / 2f, CanvasHeight / 2f), Color.White);
        }
        if (_setup.AdScreen.Current is { } advert) DrawAdvert(batch, font, advert);
        if (_setup.ConsentDialog.IsVisible) DrawConsent(batch, font);
        if (_setup.Toast.Visible is { } toast) DrawToast(batch, font, toast);
    }

    /// <summary>A tap at a canvas point; answers whether the overlay took it.</summary>
    public bool HandleClick(Point canvasPoint)
    {
        if (_setup.ConsentDialog.IsVisible)
        {
            if (AgreeButton.Contains(canvasPoint)) _setup.ConsentDialog.Agree();
            else if (DeclineButton.Contains(canvasPoint)) _setup.ConsentDialog.Decline();
            return true;
        }
        if (_setup.AdScreen.Current is { } advert)
        {
            if (CloseButton.Contains(canvasPoint))
            {
                if (advert.CanClose) _setup.AdScreen.CloseAdvert();
            }
            else if (AdvertPanel.Contains(canvasPoint)) _setup.AdScreen.ClickAdvert();
            return true;
        }
        if (IsShieldUp) return true;
        if (IsBannerShown && BannerStrip.Contains(canvasPoint))
        {
            _setup.AdScreen.ClickBanner();
            return true;
        }
        return false;
    }

    private void DrawAdvert(SpriteBatch batch, CanvasFont font, SimulatedAdvert advert)
    {
        Fill(batch, new Rectangle(0, 0, CanvasWidth, CanvasHeight), Dim);
        Box(batch, AdvertPanel, Panel);
        var cx = AdvertPanel.Center.X;
        Centered(batch, font, AdvertTitle, new Vector2(cx, AdvertPanel.Top + 260), Color.White);
        Centered(batch, font, FormatName(advert.Format) + " - " + advert.Network, new Vector2(cx, AdvertPanel.Top + 360), Accent);
        Centered(batch, font, advert.Placement, new Vector2(cx, AdvertPanel.Top + 440), Muted);
        // A moving bar so it reads as something playing.
        var bar = new Rectangle(AdvertPanel.Left + 80, AdvertPanel.Top + 620, AdvertPanel.Width - 160, 40);
        Box(batch, bar, Outline);
        var progress = advert.IsRewarded ? Math.Clamp(advert.Elapsed / SimulatedAdvert.RewardedSeconds, 0f, 1f) : (advert.Elapsed % 3f) / 3f;
        Fill(batch, new Rectangle(bar.X + 4, bar.Y + 4, (int)((bar.Width - 8) * progress), bar.Height - 8), Accent);
        var footer = advert.IsRewarded
            ? advert.Watched ? "Reward earned - close to collect" : $"Reward in {MathF.Ceiling(advert.RemainingSeconds):0} s (closing now gives nothing)"
            : advert.CanClose ? "Tap X to close" : $"You can close in {MathF.Ceiling(advert.RemainingSeconds):0} s";
        Centered(batch, font, footer, new Vector2(cx, AdvertPanel.Bottom - 200), Color.White);
        if (advert.CanClose)
        {
            Box(batch, CloseButton, Outline);
            Centered(batch, font, CloseLabel, CloseButton.Center.ToVector2(), Color.White);
        }
    }

    private void DrawBanner(SpriteBatch batch, CanvasFont font, SimulatedBanner banner)
    {
        Box(batch, BannerStrip, new Color(250, 250, 245));
        Centered(batch, font, BannerText, BannerStrip.Center.ToVector2() - new Vector2(0, 18), Outline);
        Centered(batch, font, banner.Network, BannerStrip.Center.ToVector2() + new Vector2(0, 36), Muted);
    }

    private void DrawConsent(SpriteBatch batch, CanvasFont font)
    {
        Fill(batch, new Rectangle(0, 0, CanvasWidth, CanvasHeight), Dim);
        Box(batch, ConsentPanel, Panel);
        Centered(batch, font, ConsentDialogModel.Title, new Vector2(ConsentPanel.Center.X, ConsentPanel.Top + 90), Color.White);
        var y = ConsentPanel.Top + 180f;
        foreach (var line in Wrap(font, ConsentDialogModel.Body, ConsentPanel.Width - 120))
        {
            font.Draw(batch, line, new Vector2(ConsentPanel.Left + 60, y), Muted);
            y += font.LineHeight * 1.2f;
        }
        Box(batch, AgreeButton, Accent);
        Centered(batch, font, ConsentDialogModel.AgreeLabel, AgreeButton.Center.ToVector2(), Color.White);
        Box(batch, DeclineButton, Outline);
        Centered(batch, font, ConsentDialogModel.DeclineLabel, DeclineButton.Center.ToVector2(), Color.White);
    }

    private void DrawToast(SpriteBatch batch, CanvasFont font, string text)
    {
        var size = font.Measure(text);
        var bottom = CanvasHeight - (IsBannerShown ? BannerHeight : 0) - 220;
        var rect = new Rectangle((int)(CanvasWidth / 2f - size.X / 2f - 40), bottom - (int)size.Y - 40, (int)size.X + 80, (int)size.Y + 40);
        Box(batch, rect, new Color(20, 20, 28, 230));
        Centered(batch, font, text, rect.Center.ToVector2(), Color.White);
    }

    private static string FormatName(AdFormat format) => IAAController.GetAdFormatString(format) ?? format.ToString();

    private static IEnumerable<string> Wrap(CanvasFont font, string text, float width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.Measure(candidate).X > width)
            {
                yield return line;
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) yield return line;
    }

    private void Fill(SpriteBatch batch, Rectangle rect, Color color) => batch.Draw(_pixel!, rect, color);

    // Flat shape with a dark outline and one highlight, like the rest of the game's art.
    private void Box(SpriteBatch batch, Rectangle rect, Color color)
    {
        Fill(batch, rect, Outline);
        var inner = new Rectangle(rect.X + 6, rect.Y + 6, rect.Width - 12, rect.Height - 12);
        Fill(batch, inner, color);
        // A thin highlight along the top edge; a thick one reads as a title bar on tall panels.
        Fill(batch, new Rectangle(inner.X, inner.Y, inner.Width, Math.Clamp(inner.Height / 12, 4, 10)), Color.Lerp(color, Color.White, 0.25f));
    }

    private static void Centered(SpriteBatch batch, CanvasFont font, string text, Vector2 center, Color color)
    {
        var size = font.Measure(text);
        font.Draw(batch, text, center - size / 2f, color);
    }

    public void Dispose() => _pixel?.Dispose();
}
