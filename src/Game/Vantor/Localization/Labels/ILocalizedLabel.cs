namespace Vantor.Localization;

/// <summary>A label that shows the text of a key, unless it has been given a literal one.</summary>
public interface ILocalizedLabel
{
    void Refresh(bool clearExplicit);

    void Refresh(string id);

    void Refresh(string id, string[] locParams);

    void RefreshParams(string[] locParams);

    void RefreshExplicit(string text);

    bool IsReferenceSizeMatched();

    void MatchReferenceSizeToCurrent();
}
