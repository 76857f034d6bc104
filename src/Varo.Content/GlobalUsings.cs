global using Options;
global using Options.Graphics;
global using SkiaSharp;
global using SquadPanel;
global using Varo.Content.Bodies;
global using Varo.Content.Camp;
global using Varo.Content.Flying;
global using Varo.Content.Kit;
global using Varo.Content.Look;
global using Varo.Content.Maps;
global using Varo.Content.Menus;
global using Varo.Content.Network;
global using Varo.Content.Racing;
global using Varo.Content.Sound;
global using Varo.Content.Startup;
global using Varo.Content.Tutorials;

// Both the maps and the menus have a Shapes; outside the maps, it is the menus' kit of drawn shapes.
global using Shapes = Varo.Content.Menus.Shapes;
