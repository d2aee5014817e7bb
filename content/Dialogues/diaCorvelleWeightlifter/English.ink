INCLUDE CVFunctions.ink
VAR type = "Active"

// Lines during a lift ("level" and the level's number from 0), after it ("_0"), and once a level is first won.

=== level0
Zud_explaining: Welcome to the Night Shift Cup! One bar, two lifters. Each of you presses to raise your own end.
Zud: Keep pace with each other. If one end races ahead, the bar tips and the judges call no lift.
-> END

=== level0_0
BrewinBarista: I'll hold the coffee. You two hold the bar.
-> END

=== level1
BrewinBarista: Twenty on the left now. Player 2, your end is heavier, so it rises slower. Press a little more often.
-> END

=== level2
Samurai: Two plates each. Strike together, like two blades on one beat.
-> END

=== level2_0
Zud: Tip from the staff room: the left face button switches on a metronome. It clicks each player's plates over one bar.
-> END

=== level3
Athlete: Thirty against twenty. Count your own clicks, not your partner's.
-> END

=== level4
BrewinBarista: Other way round this time. Right end heavier. Don't let it drag.
-> END

=== level5
Zud_explaining: Three and three. The bar is heavier, so gravity pulls harder. Steady, quick presses win.
-> END

=== level6
Samurai: Three against four. The rhythms will not meet until the bar ends. Trust yours.
-> END

=== level7
Athlete: Forty a side, and the metronome slows down. More weight, more patience.
-> END

=== level8
BrewinBarista: Forty and fifty. I've seen ward rounds with less tension than this.
-> END

=== level9
Zud_sighing: Fifty each. My own record started here, twenty years ago. Please don't break it.
-> END

=== level10
Samurai: Fifty against sixty. Breathe out as you press.
-> END

=== level11
Zud: Sixty kilos a side. This is the final lift of the campaign. Everything you have, together.
-> END

=== level11_0
Athlete: Whatever happens, it's been a good night.
-> END

=== level0complete
Zud_happy: A clean lift! The next level is open.
-> END

=== level5complete
BrewinBarista: Halfway through the campaign. The café is taking bets now.
-> END

=== level11complete
Zud_surprised: The whole campaign! Go and see where that puts you on the board. And then there's the endless round...
-> END
