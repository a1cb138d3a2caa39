namespace Sentrix;

/// <summary>Something that a screen stack can show and hide.</summary>
public interface IHideable
{
    void Show();

    void Hide();
}
