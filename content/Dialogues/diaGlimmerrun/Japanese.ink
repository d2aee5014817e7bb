INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: モニターを小脇に、森はすっかり明るい。先生、カウントお願い！
-> END

=== Two_Start
Kiv: またチクタク鳴ってる。拍はドゥモ、走るのは私。
-> END

=== Three_Start
Kiv: 最後の便、最速で。そしたら寝る。
-> END
