/*
 * Links a value source to a node: Refresh reads, compares with the last value and applies,
 * reporting exceptions from either delegate through the owner.
 */
namespace Brenmor.Engine.Ui;

/// <summary>A value read every frame and applied to a node only when it changes, so nothing is formatted in between.</summary>
internal sealed class UiBinding<T> : IUiBinding
{
    private readonly UiNode _owner;
    private readonly Func<T> _read;
    private readonly Action<T> _apply;
    private T _last = default!;
    /// <summary>
    /// Tells "nothing read yet" from a stored default, so a first successful read of 0 is still
    /// applied after a failed forced one.
    /// </summary>
    private bool _hasLast;

    public UiBinding(UiNode owner, Func<T> read, Action<T> apply)
    {
        _owner = owner;
        _read = read;
        _apply = apply;
    }

    public void Refresh(bool force)
    {
        T value;
        try
        {
            value = _read();
        }
        catch (Exception e)
        {
            _owner.ReportFault(e, $"A bound value of {_owner} could not be read");
            return;
        }
        if (!force && _hasLast && EqualityComparer<T>.Default.Equals(value, _last)) return;
        // Stored before applying, so a value whose apply throws is not retried until it changes or
        // a refresh is forced.
        _last = value;
        _hasLast = true;
        try
        {
            _apply(value);
        }
        catch (Exception e)
        {
            _owner.ReportFault(e, $"A bound value of {_owner} could not be shown");
        }
    }
}
