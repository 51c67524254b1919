/*
 * UiSystem writes these states to buttons, and UiButton.CurrentTint maps them to tints.
 */
namespace Varnholt.Engine.Ui;

public enum ButtonVisual { Normal, Hover, Pressed, Disabled }
