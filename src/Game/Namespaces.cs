// The game's folders are one body of rules that all refer to each other; only the kit is imported file by file.
// The projects above link this file too.
global using BRASK;
global using BRASK.Abilities;
global using BRASK.Board;
global using BRASK.Bosses;
global using BRASK.Cameras;
global using BRASK.Cards;
global using BRASK.Levels;
global using BRASK.Loop;
global using BRASK.Progression;
global using BRASK.Tutorials;
global using BRASK.Units;
global using BRASK.Windows;
