INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: Good evening. I have prepared some remarks. Eleven cards of them.
-> END

=== Performance_Board
Politician: The board is listening, Director. Take your time. Not too much of it.
-> END

=== Performance_Proud
Doruv: This hospital keeps time. Every heart in it. I am... proud of that.
-> END

=== Rave_Letter
Doruv: A letter from the board. "Routine inspection. Keep it quiet."
Doruv: I have read it. Turn it up.
-> END
