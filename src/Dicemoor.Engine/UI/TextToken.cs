using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// One word (or part of a word where the style changes) of parsed text.
/// Size is an absolute font size (0 = the label's), SizeScale a factor of the label's size.
/// </summary>
public readonly record struct TextToken(string Text, Color? Color, bool Bold, bool Italic, float Size, float SizeScale, bool SpaceBefore, bool IsNewline);
