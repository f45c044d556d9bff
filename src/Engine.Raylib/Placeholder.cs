namespace Vorna.Engine.Raylib;
