using Brenmor.DataConfigGame;

namespace Brenmor.Data.Card;

/// <summary>An empty spreadsheet table of card piece counts.</summary>
public sealed class CardUpgradeCountGoogleConfig : GoogleSheetConfig;
