using System.Globalization;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.InAppAdvertising;

namespace Brenmor.Desktop;

/// <summary>
/// Tells the player, once, when their progress keeps failing to save (a full disk, a folder turned read-only). The
/// store logs the first failure itself and retries every frame; a failure that clears within
/// <see cref="PatienceSeconds"/> bothers nobody. Once a save succeeds, a later run of failures is told again.
/// </summary>
public sealed class SaveFailureNotice
{
    public const string Text = "Progress not saved: the disk may be full.";
    public const double PatienceSeconds = 2;

    private readonly PreferenceStore _store;
    private readonly IToastPresenter _toast;
    private readonly EngineLoop _loop;
    private double? _failingSince;
    private bool _told;

    /// <summary>Build it once the store is attached to <paramref name="loop"/>, so it checks after the store's own save.</summary>
    public SaveFailureNotice(PreferenceStore store, IToastPresenter toast, EngineLoop loop)
    {
        _store = store;
        _toast = toast;
        _loop = loop;
        loop.AddSystem(FramePhase.EndOfFrame, Check);
    }

    private void Check()
    {
        if (_store.LastSaveError is not { } error)
        {
            _failingSince = null;
            _told = false;
            return;
        }
        var now = _loop.Time.RealtimeSinceStartup;
        _failingSince ??= now;
        if (_told || now - _failingSince < PatienceSeconds) return;
        _told = true;
        _toast.Show(Text);
        Log.Error(string.Create(CultureInfo.InvariantCulture,
            $"Progress still not saved after {PatienceSeconds:0} s; the player was told: {error.Message}"));
    }
}
