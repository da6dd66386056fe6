/*
 * Names a label's text alignments; Center, being zero, is TextLabel's default.
 */
namespace Playtime.Engine;

public enum TextAlignment
{
    Center,
    Left,
    Right,
}
