INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: 監視器夾在胳膊下，林子全亮了。醫生，給我數拍吧！
-> END

=== Two_Start
Kiv: 又滴答響了。杜莫管節拍，我管跑。
-> END

=== Three_Start
Kiv: 最後一趟，最快的一趟。然後睡覺。
-> END
