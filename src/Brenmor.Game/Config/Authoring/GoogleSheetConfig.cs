using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>Base of the tables that were filled from spreadsheets in the editor; it adds nothing.</summary>
public abstract class GoogleSheetConfig : DataAsset;
