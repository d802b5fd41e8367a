/*
 * The screen's two orientations; Util.getScreenOrientation counts a square screen as HORIZONTAL.
 */
namespace Ostrel;

public enum ScreenOrientation { VERTICAL = 0, HORIZONTAL = 1 }
