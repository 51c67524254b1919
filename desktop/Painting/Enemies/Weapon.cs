/*
 * Lists the hand weapons WeaponPainter can draw; None draws nothing.
 */
namespace Varnholt.Desktop.Painting.Enemies;

public enum Weapon { None, Axe, Knife, Sword, WoodenMace, WoodenSword, Mace, BigAxe, BoneClub, Spear, Cleaver, GreatSword }
