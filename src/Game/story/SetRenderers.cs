using Rosewood.Engine;
namespace Rosewood.Story;

/// <summary>The clothing renderers of one figure; the wardrobe fills them with an outfit's sprites.</summary>
public sealed class SetRenderers
{
    /// <summary>Body.</summary>
    public SpriteRenderer? bodyRend;

    /// <summary>Second body layer.</summary>
    public SpriteRenderer? bodyRend2;

    /// <summary>Left arm pieces.</summary>
    public List<SpriteRenderer> armLRend = new();

    /// <summary>Left arm pieces, second layer.</summary>
    public List<SpriteRenderer> armLRend2 = new();

    /// <summary>Right arm pieces.</summary>
    public List<SpriteRenderer> armRRend = new();

    /// <summary>Right arm pieces, second layer.</summary>
    public List<SpriteRenderer> armRRend2 = new();

    /// <summary>
    /// Puts an outfit on. The renderer lists set the count, so an outfit provides at least as many arm sprites as
    /// the figure has arm renderers.
    /// </summary>
    public void SetNewClothes(SetSprites clothes)
    {
        if (bodyRend != null) bodyRend.Sprite = clothes.bodySprite;
        if (bodyRend2 != null) bodyRend2.Sprite = clothes.bodySprite2;
        Fill(armRRend, clothes.armRSprite);
        Fill(armRRend2, clothes.armRSprite2);
        Fill(armLRend, clothes.armLSprite);
        Fill(armLRend2, clothes.armLSprite2);
    }

    /// <summary>The same as <see cref="SetNewClothes"/>.</summary>
    public void SetAltClothes(SetSprites clothes) => SetNewClothes(clothes);

    static void Fill(List<SpriteRenderer> renderers, List<Sprite?> sprites)
    {
        for (var i = 0; i < renderers.Count; i++) renderers[i].Sprite = sprites[i];
    }
}

/// <summary>One outfit: the sprites for a <see cref="SetRenderers"/>.</summary>
public sealed class SetSprites
{
    /// <summary>Body.</summary>
    public Sprite? bodySprite;

    /// <summary>Second body layer.</summary>
    public Sprite? bodySprite2;

    /// <summary>Right arm pieces.</summary>
    public List<Sprite?> armRSprite = new();

    /// <summary>Right arm pieces, second layer.</summary>
    public List<Sprite?> armRSprite2 = new();

    /// <summary>Left arm pieces.</summary>
    public List<Sprite?> armLSprite = new();

    /// <summary>Left arm pieces, second layer.</summary>
    public List<Sprite?> armLSprite2 = new();
}

/// <summary>An alternative outfit record of the same shape; kept as scene data.</summary>
public sealed class SetSpritesAlt
{
    public Sprite? bodySpriteAlt;
    public Sprite? bodySprite2Alt;
    public List<Sprite?> armRSpriteAlt = new();
    public List<Sprite?> armRSprite2Alt = new();
    public List<Sprite?> armLSpriteAlt = new();
    public List<Sprite?> armLSprite2Alt = new();
}

/// <summary>One eye style of the wardrobe.</summary>
public sealed class EyesSprites
{
    public Sprite? eyeL;
    public Sprite? eyeR;
}
