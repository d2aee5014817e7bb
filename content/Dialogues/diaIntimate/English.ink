INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: Can't sleep. My heart's doing that thing again.
Veduz: Then keep time with it, Denno. I'll keep an eye on the monitor.
-> END

=== Interruption1
Boy_surprised: Zeveve? Wait, where are you going?
-> END

=== Interruption1_TwoPlayer
Boy_surprised: Zeveve? Wait for me!
Girl_happy: Race you to the roof!
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: Still awake. The ward's too quiet without him.
Veduz: Your heart's running fast tonight. Count with it.
-> END

=== InterruptionHard1
Girl_surprised: Denno! You're meant to be in bed!
-> END
