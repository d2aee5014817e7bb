INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: Nie mogę spać. Moje serce znowu to robi.
Veduz: To trzymaj z nim rytm, Denno. Ja pilnuję monitora.
-> END

=== Interruption1
Boy_surprised: Zeveve? Czekaj, dokąd idziesz?
-> END

=== Interruption1_TwoPlayer
Boy_surprised: Zeveve? Zaczekaj na mnie!
Girl_happy: Kto pierwszy na dachu!
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: Wciąż nie śpię. Bez niego na sali jest za cicho.
Veduz: Twoje serce dziś pędzi. Licz razem z nim.
-> END

=== InterruptionHard1
Girl_surprised: Denno! Powinieneś leżeć w łóżku!
-> END
