// Rosewood — Chapter 1: "For My Rose" (Polish)
// Build: python3 tools/story/build_story.py content/stories/src/pl/CHAPTER1.story content/stories/pl/CHAPTER1.txt
// Names stand in the nominative (the game puts them in as they are); Rose is "Róża" here, Rosemary "Rozalia".

== Start
N: Rozdział 1. Dla mojej Róży.

== Wake
> ROOM TANIA
N: Rosewood: jedna wieża zegarowa, stanowczo za dużo róż i dziewczyna na poddaszu, która nastawiła trzy budziki i przespała wszystkie trzy.
{KNOCKING} N: „TANIA! Już dziesięć po siódmej!” MUM wołała zza drzwi. „Pierwszy dzień klasy maturalnej!”
{THINKING} T: (SURPRISED) Dziesięć po... nie. Nie, nie, nie.
{SMS} H: Dzień dobry, śpiąca królewno. Ostatni pierwszy dzień w życiu. Ubierz się jak na pierwszą stronę swojej historii.
{SMS} T: Mam jeden czysty sweter i marzenie.
{SMS} H: To niech to będzie dobre marzenie. Masz pięć minut. Liczę.
{CHANGEROOM} N: Wybierz strój na pierwszy dzień.
T: (HAPPY) Dobra. Lustro mówi: może być. Może nawet słodko.

== Breakfast
> INHOUSE TANIA MUM
> @ TANIA -2.6
> @ MUM 2.6
MU: (HAPPY) No popatrz tylko! Moje maleństwo w klasie maturalnej. Zaraz się popłaczę do tostów.
T: Proszę, nie płacz do tostów. To są moje tosty.
MU: Dzwoniła GRANDMA. Chce, żebyś wpadła do niej po szkole. Mówi, że to ważne, i żebyś przyniosła herbatniki.
{THINKING} T: Jak GRANDMA mówi „ważne”, to zwykle znaczy, że znowu poprzestawiała przyprawy.
MU: Aha, i MIKE podobno urósł przez wakacje o całą głowę. Tak mówi jego mama. Postaraj się nie gapić.
T: (ANGRY) Mamo! To tylko MIKE. On jadł kredki.
MU: (HAPPY) Tylko niebieskie. Miał gust. Leć!

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) No jest! Obróć się. Powoli. ...Osiem. Z tym uśmiechem dziewięć.
H: Zrobiłam listę na klasę maturalną. Jeden: zakochać się. Dwa: zdać matmę. Kolejność ma znaczenie.
T: Moja lista jest krótsza. Dobre oceny, studia i wyjazd z Rosewood.
H: (SAD) To najsmutniejsza lista, jaką w życiu słyszałam. Nie ma na niej ani jednego chłopaka.
N: Po drugiej stronie dziedzińca wysoki chłopak w kurtce drużyny piłkarskiej machał obiema rękami, jakby sprowadzał samolot do lądowania.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) TANIA! Wróciłaś! Tęskniłaś za mną? Nie odpowiadaj. Tęskniłaś.
T: (SURPRISED) MIKE? Od kiedy ty jesteś... tam na górze?
M: Od lipca. Lekarz mówi, że mój wzrost wreszcie dogonił moją osobowość.
H: Ćwiczył ten tekst cały tydzień.
M: (SHY) Trzy dni. Bądź sprawiedliwa. No i jak było w mieście? Poznałaś jakiegoś poetę? Błagam, powiedz, że bez poety.
T: Układałam książki w księgarni ciotki. Najciekawszy mężczyzna, jakiego poznałam, to gołąb, który wpadał codziennie w południe.
M: (HAPPY) Z gołębiem wygram. Jezioro po szkole, jak dawniej? Specjalnie przegram w puszczanie kaczek.
T: GRANDMA czeka na mnie w swoim domku. Obiecałam.
M: (HAPPY) To spotkamy się później. Jezioro jest po drodze, jeśli pójdziesz dłuższą drogą. Jestem wielkim fanem dłuższej drogi.
{SCHOOLRINGING} N: Dzwonek rozległ się nad dziedzińcem i trzystu uczniów westchnęło jednocześnie.

== Corridor
> HALL TANIA
> @ TANIA -2.6
N: Korytarz pachniał pastą do podłóg i świeżą paniką. TANIA, jak zawsze, nie zdołała otworzyć szafki za pierwszym razem.
> @ DANIEL 9
> @ DANIEL 2.6 12
N: Ktoś wypadł zza rogu pełnym pędem — i burza kartek z nutami rozsypała się na wszystkie strony.
D: (SURPRISED) Przepraszam. Całkowicie moja wina. Czytałem i szedłem. Nie umiem robić obu rzeczy naraz.
T: (THINKING) Nowa twarz. Ciemne oczy. Wszędzie papiery. Powiedz coś normalnego.
* Pomóż mu zebrać nuty -> HelpMusic
* Zażartuj z jego chodzenia -> TeaseWalk
* Podnieś kartkę i przeczytaj -> ReadPage

== HelpMusic
T: Masz, zebrałam te spod szafek. Chwila... to wszystko jest pisane ręcznie?
D: (SHY) To niedokończone. Jak większość moich rzeczy.
T: Brzmi albo tragicznie, albo bardzo tajemniczo.
D: (HAPPY) Celuję w tajemniczo. Tragicznie nigdy nie wychodzi dobrze na zdjęciach.
-> HallMeet

== TeaseWalk
T: (HAPPY) Czytanie w marszu. Odważnie. Próbowałeś robić jedną rzecz naraz, jak reszta ludzkości?
D: Próbowałem. Samo chodzenie było nudne, a przez samo czytanie dwa razy się spóźniłem.
D: (HAPPY) Więc teraz robię jedno i drugie, spóźniam się i jestem cały w papierach. To jest postęp.
-> HallMeet

== ReadPage
T: „Rosewood, tylko lewa ręka”. To o naszym mieście?
D: (SURPRISED) Czytasz nuty?
T: Czytam tytuły. Kropeczki to sprawa między tobą a twoim pianinem.
D: (HAPPY) Uczciwie. To o waszej wieży zegarowej. Bije odrobinę fałszywie. Nie daje mi spać, odkąd się tu przeprowadziliśmy.
-> HallMeet

== HallMeet
D: Jestem DANIEL, tak w ogóle. Nowy. Z miasta. Aktualnie zgubiony.
T: TANIA. Tutejsza. Aktualnie spóźniona. Dokąd próbujesz trafić?
D: Sala dwanaście. Historia.
T: (HAPPY) To chodź za mną. Wiem, gdzie jest ciepły kaloryfer. To jedyny prawdziwy sekret tej szkoły.

== History
> CLASSROOM TEACHER
> @ TEACHER 0
> @ TANIA -3.4
TE: (HAPPY) Witajcie z powrotem, maturzyści. Po waszych minach widzę, że wakacje były cudowne i że zapomnieliście absolutnie wszystko.
TE: Projekt na ten semestr: „Rosewood dawniej i dziś”. W parach znajdziecie prawdziwy przedmiot z przeszłości miasta i opowiecie jego historię.
> @ RACHEL 9
> @ RACHEL 3.4 10
R: Czy to się liczy do balu zimowego? W tym roku jest sześćdziesiąty bal. Komitet potrzebuje wystaw historycznych.
R: (HAPPY) Wiem, co mówię. Komitet to ja. Cała reszta tylko się spóźnia.
TE: Pary losujemy z kapelusza. To uczciwsze, niż patrzeć, jak przy wybieraniu kończą się przyjaźnie. TANIA i... nasz nowy kolega, DANIEL.
R: (SURPRISED) Ten DANIEL od pianina? Chciałam go na bal. To znaczy komitet chciał. Do muzyki.
R: Postaraj się nie zgubić go w bibliotece, TANIA. Niektórzy mają wobec niego poważne plany.
T: (THINKING) Co ja mam jej na to odpowiedzieć?
* Uśmiechnij się słodko -> SweetReply
* Odgryź się -> FireBack

== SweetReply
T: (HAPPY) Spokojnie, RACHEL. Oddam go w idealnym stanie. Może nawet z oceną.
R: (THINKING) ...To był żart? U ciebie nigdy nie wiadomo.
T: Na tym polega mój urok.
-> Cottage

== FireBack
T: To człowiek, RACHEL, a nie książka z biblioteki. Możesz go sama zapytać. Słowami.
R: (ANGRY) Mam podkładkę z klipsem. Nie potrzebuję słów.
TE: (NORMAL) Drogie panie. Zostawcie to na kółko debat. Strona czwarta, wszyscy.
-> Cottage

== Cottage
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
G: (HAPPY) Jest i moja ulubiona wnuczka!
T: Jestem twoją jedyną wnuczką.
G: I dalej wygrywasz. Herbatniki? Grzeczna dziewczynka. Siadaj. Nie tam, to krzesło kotki. Śpi, ale ma swoich szpiegów.
G: No więc. Mój zegar jest w sklepie pana Bella przy głównej ulicy. Naprawia go od wiosny. Idź i uratuj go dla mnie.
G: (THINKING) Ten zegar wisi w tej kuchni od sześćdziesięciu lat. To jedyna rzecz w Rosewood starsza ode mnie, która jeszcze działa.
G: Zbliża się bal zimowy, wiesz? Sześćdziesiąty. Byłam na tym pierwszym.
T: (SURPRISED) Nigdy mi o tym nie mówiłaś.
G: Nigdy nie pytałaś, kochanie. Młodzi myślą, że starzy ludzie urodzili się w rozpinanych swetrach.
N: GRANDMA uśmiechała się do okna o chwilę za długo, jakby ktoś miał zaraz za nim przejść.

== Shop
> ANTIQUE TANIA
N: Sklep pana Bella był lasem tykających zegarów. „Prawie gotowe!” zawołał gdzieś z jego głębi. „Proszę się rozejrzeć. Tylko nie dotykać sowy”.
> ^ 3 3
{SUSPENSESTART} N: Na wysokiej półce za wypchaną sową coś błysnęło: mała drewniana pozytywka, ciemnoczerwona, z maleńkim mosiężnym kluczykiem.
> @ TANIA 3 4
N: Przekręciła kluczyk. Popłynęła melodia — wolna, słodka, trochę smutna. Osiem nut. Dziewięć. I urwała się, jak zdanie, którego nikt nie dokończył.
N: Pod aksamitem leżał pożółkły list: „Dla mojej Róży. Reszta piosenki jest twoja, kiedy mnie odnajdziesz. Pod zegarem, w noc balu zimowego. — D.”
{SUSPENSEEND} T: (SURPRISED) Róża...? GRANDMA ma na imię Rozalia. Kiedyś wszyscy mówili na nią Róża.
N: „Ta pozytywka? Przyszła z likwidacji domu” — powiedział pan Bell. „Pięćdziesiąt złotych, a sowę dorzucę gratis”. Wzięła pozytywkę i zegar. Sowa została.
> ^ 0 3

== Lake
> LPARK TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
M: (HAPPY) Patrzcie, kto wybrał dłuższą drogę. Co za zbieg okoliczności. Tak sobie tu stałem. Od czterdziestu minut.
N: Pokazała mu pozytywkę i list. MIKE przeczytał go dwa razy, bezgłośnie poruszając ustami.
M: (SURPRISED) „Pod zegarem”. Zegar na ratuszu! Pod nim odbywa się bal. TANIA, to randka sprzed sześćdziesięciu lat.
T: A GRANDMA była na pierwszym balu. I dzisiaj ciągle zerkała w okno, jakby na kogoś czekała.
M: Twoja babcia miała tajemniczego wielbiciela. To najlepsza wiadomość, odkąd w stołówce dają frytki.
M: Tak czy siak. Słońce zachodzi nad jeziorem. Bardzo ładnie. Załatwiłem to osobiście.
T: (THINKING) Słońce, woda, MIKE... i robi się późno.
* Zostań z nim na pomoście do zachodu słońca [15] -> Jetty
* Wracaj do domu przed zmrokiem -> HeadHome

== Jetty
> @ TANIA -1.6 3
> @ MIKE 1.6 3
> # 6 2
N: Usiedli na końcu pomostu, bez butów, ze stopami nad wodą, tak jak wtedy, gdy mieli po dziewięć lat.
M: Pamiętasz, jak wepchnęłaś mnie do wody? Właśnie tutaj. Miałem na sobie najlepszą koszulkę z dinozaurem.
T: Sam skoczyłeś. Chciałeś sprawdzić, czy dinozaury umieją pływać.
N: Światło zrobiło się złote, potem różowe. Ich dłonie leżały bardzo blisko na ciepłych deskach. Żadne z nich się nie odsunęło.
M: (SHY) Tęskniłem za tobą tego lata. Tak... dziwnie bardzo. Ciągle się odwracałem, żeby ci coś powiedzieć, a ciebie nie było.
{THINKING} T: (SHY) Kiedy MIKE przestał pachnieć kredkami i zaczął pachnieć cedrem?
M: TANIA... ja —
N: Między nimi wylądowała kaczka z hałasem trąbki spadającej ze schodów. MIKE śmiał się tak, że prawie znowu wpadł do wody.
M: (HAPPY) Uratowała nas kaczka. Chodź. Odprowadzę cię. Tym razem krótszą drogą.
> # 10 2
-> Evening

== HeadHome
T: Lepiej już pójdę. MUM się martwi, a potem robi się kreatywna.
M: Napisz, jak będziesz w domu. Nie dlatego, że się martwię. Dlatego, że jestem wścibski.
T: (HAPPY) Niektóre rzeczy się nie zmieniają.
-> Evening

== Evening
> FROOM1 TANIA
N: Dom. Paliły się lampy, MUM miała nocny dyżur, a w lodówce czekał jeden smutny jogurt.
{CALL INCOMING} H: Odbierz, odbierz, odbierz. Wiem, że tam jesteś, słyszę, jak myślisz.
{CALL} H: Opowiadaj wszystko o tym nowym. JAKE mówi, że gra na pianinie. JAKE mówi to tak, jakby to było przestępstwo.
{CALL} T: Ma na imię DANIEL. Jest taki... suchy. Jak sucharek. Dobry sucharek.
{CALL} H: (SURPRISED) Dobry sucharek? To najbardziej romantyczna rzecz, jaką kiedykolwiek o kimś powiedziałaś.
{CALL} T: Poza tym MIKE odprowadził mnie do domu. I znalazłam list miłosny sprzed sześćdziesięciu lat, może do mojej babci.
{CALL} H: ...Przepraszam, co? Nie ruszaj się. Nie oddychaj. Jutro przed szkołą opowiadasz mi wszystko.

== Roofs
> BALCONY TANIA
N: Później, na balkonie, nad ciemnymi dachami, z wieżą zegarową rozświetloną jak latarnia, nakręciła mały mosiężny kluczyk.
{SUSPENSESTART} N: Melodia wzniosła się w zimne powietrze. Osiem nut. Dziewięć. I pozytywka ucichła dokładnie w tym samym miejscu co przedtem.
{THINKING} T: (SAD) Kimkolwiek byłeś, D., nigdy jej nie dokończyłeś.
N: A potem — gdzieś zza dachów, z okna, którego nie widziała — pianino podjęło melodię.
N: Zagrało dziesiątą nutę. I jedenastą. I całą resztę piosenki, powoli i pewnie, jakby czekało na to sześćdziesiąt lat.
{SMS} M: Słyszysz to?? Kto gra na pianinie o dziesiątej wieczorem?? Duch? Muzykalny duch??
{SMS} T: To melodia z pozytywki, MIKE. Ktoś w Rosewood zna jej zakończenie.
{SMS} M: Dobra. Oficjalnie się boję i oficjalnie wchodzę w to. Duet detektywów?
{SUSPENSEEND} N: Ostatnia nuta zawisła nad dachami Rosewood. Potem gdzieś zamknęło się okno i noc ucichła.

== CHAPTEREND
N: „Pod zegarem, w noc balu zimowego”. Sześćdziesiąt lat za późno — a ktoś wciąż gra. Ciąg dalszy nastąpi.
