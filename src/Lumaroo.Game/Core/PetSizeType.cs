/*
 * The pet's growth stage, which CheckLevel raises at two level thresholds.
 */
namespace Lumaroo.Core;

public enum PetSizeType
{
    Baby = 0,
    Teenager = 1,
    Adult = 2,
}
