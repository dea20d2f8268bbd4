/// <summary>The star information popup of the village screen's info button.</summary>
public class StarInfoPopupHandler : UIPanel
{
    public const string TypeName = "StarInfoPopupHandler";
}
