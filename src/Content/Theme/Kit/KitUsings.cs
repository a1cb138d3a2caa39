// Screens call the kit's builders without a prefix, so that a screen reads like its picture.
global using static Sentrix.Content.Containers;
global using static Sentrix.Content.Controls;
global using static Sentrix.Content.Displays;
global using static Sentrix.Content.Labels;
global using static Sentrix.Content.Surfaces;
