namespace Emberdelve.Engine;

/// <summary>One thing on the screen that a player would wince at, and the kind of fault it is.</summary>
public readonly record struct LayoutFault(string Kind, string Message)
{
    public const string TextOverText = "text_over_text";
    public const string ClippedText = "clipped_text";
    public const string MissingGlyph = "missing_glyph";
    public const string TextOverImage = "text_over_image";
    public const string ShrunkText = "shrunk_text";
    public const string LabelWiderThanControl = "label_wider_than_control";
    public const string UngroupedNumber = "ungrouped_number";
    public const string Placeholder = "placeholder";
    public const string CounterPastCap = "counter_past_cap";
    public const string MissingPicture = "missing_picture";
    public const string ControlOffScreen = "control_off_screen";

    /// <summary>Every kind, in the order in which a report lists them.</summary>
    public static readonly string[] Kinds =
    [
        TextOverText,
        ClippedText,
        MissingGlyph,
        TextOverImage,
        ShrunkText,
        LabelWiderThanControl,
        UngroupedNumber,
        Placeholder,
        CounterPastCap,
        MissingPicture,
        ControlOffScreen,
    ];

    public override string ToString() => $"{Kind}: {Message}";
}
