namespace Sentrix;

/// <summary>Gives the player something to read on the loading screen.</summary>
public sealed class RandomHint : Component
{
    const int Hints = 16;

    public required Text hintText;

    protected override void OnEnable()
    {
        if (!Global.multiplayer) hintText.Value = Translations.Get("loader_hint_" + Rng.Effects.Range(1, Hints + 1));
        else hintText.Value = Gameplay.instance.IsAlive() ? Translations.Get("mp_loader_2") : Translations.Get("mp_loader_1");
    }
}
