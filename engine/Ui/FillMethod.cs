/*
 * Chooses how UiImage.FillAmount applies; an image starts with None, the zero value.
 */
namespace Varnholt.Engine.Ui;

public enum FillMethod { None, Horizontal, Radial }
