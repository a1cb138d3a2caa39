// Screens call the kit's builders without a prefix, so that a screen reads like its picture.
global using static Sentrix.Content.Containers;
global using static Sentrix.Content.Controls;
global using static Sentrix.Content.Displays;
global using static Sentrix.Content.Labels;
global using static Sentrix.Content.Surfaces;

// And they name the theme's scales without it: Spacing.TwoUnits, TextSize.Heading, IconSize.Large, Radius.Card.
global using Spacing = Sentrix.Content.Theme.Spacing;
global using TextSize = Sentrix.Content.Theme.TextSize;
global using IconSize = Sentrix.Content.Theme.IconSize;
global using Radius = Sentrix.Content.Theme.Radius;
