using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

/// <summary>A layout's fixed text, given as an <see cref="ExtraTextType"/> or as the key of a translated text.</summary>
public readonly struct Caption
{
    private readonly string? text;

    private Caption(string text) => this.text = text;

    public string Text => text ?? "";

    /// <summary>A text that needs no translation, or has had it.</summary>
    public static Caption Of(string text) => new(text);

    public static implicit operator Caption(string key) => new(Texts.Get(key));

    public static implicit operator Caption(ExtraTextType type) => $"{TranslateIdentifier.Extraarray}.{type}";
}
