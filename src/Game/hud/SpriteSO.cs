namespace Sentrix;

/// <summary>A table of pictures, looked up by name or by place.</summary>
public sealed class SpriteSO
{
    /// <summary>One entry of the table.</summary>
    public sealed record MSprite(string name, Sprite sprite);

    public const string log = "[SpriteSO] ";

    public MSprite[] sprites = [];
    public bool loadSprites;

    /// <summary>What <see cref="CreateFromTemp"/> makes the table of.</summary>
    public Sprite[] tempSprites = [];

    public Sprite? GetSprite(string spriteName) => Array.Find(sprites, entry => entry.name == spriteName)?.sprite;

    public Sprite? GetSpriteAt(int index) => sprites.ElementAtOrDefault(index)?.sprite;

    public void CreateFromTemp() => sprites = Array.ConvertAll(tempSprites, sprite => new MSprite(sprite.Name, sprite));
}
