/*
 * Pairs a recipe's material with its count. The struct's default has a Count of 0, which
 * GetBuildCount gives for an item outside the recipe.
 */
namespace Emberdelve.Game.Rules;

public readonly record struct FurnaceMaterial(ItemIndex matItem, int Count);
