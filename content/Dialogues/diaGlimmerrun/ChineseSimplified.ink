INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: 监护仪夹在胳膊下，林子全亮了。医生，给我数拍吧！
-> END

=== Two_Start
Kiv: 又滴答响了。杜莫管节拍，我管跑。
-> END

=== Three_Start
Kiv: 最后一趟，最快的一趟。然后睡觉。
-> END
