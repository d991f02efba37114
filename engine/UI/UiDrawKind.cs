/*
 * Tells boxes from texts among the draw items.
 */
namespace Ridgeback.Engine.UI;

/// <summary>
/// Box is zero, so cleared items read as Box.
/// </summary>
public enum UiDrawKind : byte { Box, Text }
