INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: Monitor under one arm, the wood all lit up. Count me in, doctor!
-> END

=== Two_Start
Kiv: It's ticking again. Dumo keeps the time, I keep running.
-> END

=== Three_Start
Kiv: Last run, and the fastest. Then bed.
-> END
