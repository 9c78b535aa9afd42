namespace Lacquer.Game.Tests;
