global using Spectre.Console;
global using System.Runtime.InteropServices;
global using Varo.Content.Look;
global using Varo.Content.Maps;
global using Varo.Content.Race;
global using Varo.Desktop;
