INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: Guten Abend. Ich habe ein paar Worte vorbereitet. Elf Karten voll.
-> END

=== Performance_Board
Politician: Der Vorstand hört zu, Herr Direktor. Lassen Sie sich Zeit. Nicht zu viel.
-> END

=== Performance_Proud
Doruv: Dieses Krankenhaus hält den Takt. Jedes Herz darin. Darauf bin ich... stolz.
-> END

=== Rave_Letter
Doruv: Ein Brief vom Vorstand. „Routineinspektion. Bitte leise.“
Doruv: Ich habe ihn gelesen. Lauter.
-> END
