namespace Skyway.Game;
