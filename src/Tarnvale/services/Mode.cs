/*
 * Names two layouts, vertical and horizontal, with fixed numeric values.
 */
namespace Ostrel;

public enum Mode { VERTICAL = 0, HORIZONTAL = 1 }
