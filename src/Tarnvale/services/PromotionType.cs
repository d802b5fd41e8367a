/*
 * The kinds of promotion; PromotionData.getType yields only SLIDE or, otherwise, IMAGE.
 */
namespace Ostrel;

public enum PromotionType { IMAGE = 0, SLIDE = 1, VIDEO = 2, PLAYABLE = 3, BADGE = 4 }
