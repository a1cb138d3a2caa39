namespace Vantor.Other.Info;

/// <summary>The parts of a consent window that the policy is read into, as every such window has them.</summary>
public sealed record PolicyReader(
    Text Welcome,
    Text Error,
    Button Read,
    Scrollbar Progress,
    StoppableScroll View,
    Template Paragraph,
    Scrollbar Scrollbar);
