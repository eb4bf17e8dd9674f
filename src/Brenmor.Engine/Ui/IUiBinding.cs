namespace Brenmor.Engine.Ui;

internal interface IUiBinding
{
    /// <summary>Reads the value and applies it when it changed, or always when <paramref name="force"/>d.</summary>
    void Refresh(bool force);
}
