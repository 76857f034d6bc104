global using Options;
global using Options.Graphics;
global using SkiaSharp;
global using SquadPanel;
global using Varo.Content.Bodies;
global using Varo.Content.Camp;
global using Varo.Content.Flight;
global using Varo.Content.Kit;
global using Varo.Content.Look;
global using Varo.Content.Maps;
global using Varo.Content.UI;
global using Varo.Content.Multiplayer;
global using Varo.Content.Race;
global using Varo.Content.Sound;
global using Varo.Content.Startup;
global using Varo.Content.Tutorials;

// Both the maps and the menus have a Shapes; outside the maps, it is the menus' kit of drawn shapes.
global using Shapes = Varo.Content.UI.Shapes;
