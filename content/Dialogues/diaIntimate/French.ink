INCLUDE CVFunctions.ink
VAR type = "Passive"

// Denno's night: awake in his ward, Zeveve at the window, and then the roof.
=== Intro
Boy: Je n'arrive pas à dormir. Mon cœur recommence.
Veduz: Alors suis son rythme, Denno. Je surveille le moniteur.
-> END

=== Interruption1
Boy_surprised: Zeveve ? Attends, où tu vas ?
-> END

=== Interruption1_TwoPlayer
Boy_surprised: Zeveve ? Attends-moi !
Girl_happy: Le premier sur le toit !
-> END

// Zeveve's night: her ward, and Denno outside the window where he should not be.
=== IntroHard
Girl: Toujours réveillée. La salle est trop calme sans lui.
Veduz: Ton cœur bat vite ce soir. Compte avec lui.
-> END

=== InterruptionHard1
Girl_surprised: Denno ! Tu devrais être au lit !
-> END
